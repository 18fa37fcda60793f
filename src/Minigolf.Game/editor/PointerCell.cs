using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;

namespace Minigolf.Game.Editor;

/// <summary>
/// Outlines the board cell under the pointer, where a press would land, and says which cell it is
/// as messages name it; hidden over the interface and while a ball is tried.
/// </summary>
public sealed class PointerCell : Component
{
    public EmplacementScript? placement;
    public Label? readout;
    private SpriteRenderer? outline;
    private Cell? said;
    /// <summary>
    /// NaN equals nothing, so the first comparison counts as a move and fills overUi.
    /// </summary>
    private Vector2 lastPointer = new(float.NaN);
    private bool overUi;

    protected override void Start() => outline = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var camera = Scene.MainCamera;
        if (camera == null || outline == null) return;
        var pointer = Runtime.Input.PointerPosition;
        if (pointer != lastPointer)
        {
            lastPointer = pointer;
            overUi = UiEvents.IsPointerOverUi(Scene, pointer);
        }
        var p = camera.ScreenToWorldPoint(new Vector3(pointer, 0f));
        int x = Rounding.ToInt(p.X), y = Rounding.ToInt(p.Y);
        var trying = placement is { modeSelected: EmplacementScript.mode.play, Enabled: true };
        outline.Enabled = !overUi && !trying && EditorBoard.Contains(x, y);
        Transform.Position = new Vector3(x, y, 0f);
        var cell = outline.Enabled ? new Cell(x, y, 0) : (Cell?)null;
        if (readout == null || cell == said) return;
        said = cell;
        readout.Text = cell is { } c ? "Cell " + BoardCells.Name(c) : "";
    }
}
