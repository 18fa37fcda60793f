using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;

namespace Minigolf.Game.Editor;

/// <summary>
/// The stamp cursor: it follows the pointer snapped to whole cells; a primary press stamps a copy
/// of the chosen template on a free cell, a secondary press removes what stands there. Presses
/// over the interface, and outside the board when one is given, do neither. The stamps are the
/// design's; a cell is taken when the design has a stamp on it.
/// </summary>
public sealed class TemplateScript : Component
{
    public const string ObjectName = "TemplateCursor";

    public GameObject? finalObject;
    public Vector2 mousePos;

    /// <summary>The design the stamps are set down on.</summary>
    public HoleDesign? design;

    /// <summary>The cells the stamps may go on, lowest and highest corner; none when both are zero.</summary>
    public Vector2 boardMin, boardMax;

    /// <summary>Shows the chosen template under the pointer, faded.</summary>
    public SpriteRenderer? ghost;

    /// <summary>The cursor's place for a pointer at a world point: each coordinate rounded, halves to even.</summary>
    public static Vector3 Snap(Vector2 world) => new(Rounding.ToInt(world.X), Rounding.ToInt(world.Y), 0f);

    /// <summary>Makes a template the one stamped from now on.</summary>
    public void Choose(GameObject? template)
    {
        finalObject = template;
        if (ghost != null) ghost.Sprite = template?.GetComponent<SpriteRenderer>()?.Sprite;
    }

    protected override void Update()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var input = Runtime.Input;
        var world = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f));
        mousePos = new Vector2(world.X, world.Y);
        var at = Snap(mousePos);
        Transform.Position = at;
        var onBoard = OnBoard(at);
        if (ghost != null) ghost.Enabled = onBoard;
        if (!onBoard) return;
        var cell = new Cell((int)at.X, (int)at.Y, 0);
        if (input.GetButtonDown(PointerButton.Primary) && !UiEvents.IsPointerOverUi(Scene, input.PointerPosition))
        {
            if (design!.StampAt(cell) == null && finalObject != null && DesignCatalog.StampKind(finalObject.Name) is { } kind) design.SetStamp(cell, kind);
        }
        if (input.GetButtonDown(PointerButton.Secondary) && !UiEvents.IsPointerOverUi(Scene, input.PointerPosition))
        {
            if (design!.StampAt(cell) != null) design.SetStamp(cell, null);
        }
    }

    private bool OnBoard(Vector3 at) =>
        boardMin == boardMax || (at.X >= boardMin.X && at.X <= boardMax.X && at.Y >= boardMin.Y && at.Y <= boardMax.Y);
}
