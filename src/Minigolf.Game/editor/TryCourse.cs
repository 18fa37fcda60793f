using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// While a ball is tried on the board, the design's tiles are solid to it as in the worlds: walls
/// bounce it back, water, pits, traps, ice and slopes act on it, and off the hole sends it back;
/// the elements standing on the board come to life in place of their still pictures. Built as the
/// piece tool enters play and taken away as it leaves.
/// </summary>
public sealed class TryCourse : Component
{
    public const string FieldName = "TryField";

    public EmplacementScript? placement;
    public DesignBoard? board;
    public ElementPreview? preview;
    private GameObject? field;

    protected override void LateUpdate()
    {
        var trying = placement!.modeSelected == EmplacementScript.mode.play;
        if (trying && field == null) Build();
        else if (!trying && field != null)
        {
            Scene.Destroy(field);
            field = null;
            preview?.Show(true);
        }
    }

    private void Build()
    {
        var tiles = DesignedHole.Field(board!.design.Snapshot());
        // A travelling cup or gem needs the hole's own; only what stands on a tile of its own is tried.
        var elements = new List<HoleElement>();
        foreach (var e in preview?.Buildable ?? [])
            if (e.Kind.Placed) elements.Add(e);
        var layout = new HoleLayout(1, 1, 2, tiles, (0, 0), (0, 0), elements, 0);
        field = Scene.CreateObject(FieldName, new Vector3((EditorBoard.Columns - 1) / 2f, (EditorBoard.Rows - 1) / 2f, 0f));
        field.AddComponent<HoleScript>();
        // The play field paints nothing into the grids it is given.
        var grids = board.tiles!;
        var art = WorldArt.For(1);
        new HoleBuilder(Scene, art, grids.groundMap!, grids.wallMap!).AddPlayField(field, layout);
        HoleBuilder.AddElements(new HoleBuild(Scene, art, layout, field, Scene.CreateObject("TryCup", Vector3.Zero, field.Transform)));
        preview?.Show(false);
    }
}
