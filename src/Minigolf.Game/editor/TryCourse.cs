using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// While a ball is tried on the board, the design's tiles are solid to it as in the worlds: walls
/// bounce it back, water, pits, traps, ice and slopes act on it, and off the hole sends it back.
/// Built as the piece tool enters play and taken away as it leaves.
/// </summary>
public sealed class TryCourse : Component
{
    public const string FieldName = "TryField";

    public EmplacementScript? placement;
    public DesignScene? design;
    private GameObject? field;

    protected override void LateUpdate()
    {
        var trying = placement!.modeSelected == EmplacementScript.mode.play;
        if (trying && field == null) Build();
        else if (!trying && field != null)
        {
            Scene.Destroy(field);
            field = null;
        }
    }

    private void Build()
    {
        var tiles = DesignedHole.Field(design!.Capture());
        var layout = new HoleLayout(1, 1, 2, tiles, (0, 0), (0, 0), [], 0);
        field = Scene.CreateObject(FieldName, new Vector3((EditorBoard.Columns - 1) / 2f, (EditorBoard.Rows - 1) / 2f, 0f));
        // The play field paints nothing into the grids it is given.
        var grids = design.tiles!;
        new HoleBuilder(Scene, WorldArt.For(1), grids.groundMap!, grids.wallMap!).AddPlayField(field, layout);
    }
}
