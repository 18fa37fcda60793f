using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>door COL ROW [size WxH] [id NAME]</c>: a gate over a block of tiles that opens once the
/// ball has rolled over every button of it. Its buttons are its children; what blocks the way is
/// a separate object, and the floor under it shows a groove once it is open.
/// </summary>
public sealed class DoorElement() : ElementKind(Word, "a gate: roll over every button with its mark to open it",
    ElementSetting.Size("size", 1f, 1f, "the tiles it closes, from its own tile right and down"))
{
    public const string Word = "door";

    // It opens for the rest of the try once its buttons are pressed.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    public override bool TakesId => true;

    /// <summary>Which of the marks a door and its buttons carry: doors on one hole take them in turn.</summary>
    public static int MarkOf(HoleLayout hole, HoleElement door) => hole.ElementsOf(Word).IndexOf(door) % DoorSprites.Marks;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        if (TileCells.Covers(element.Position, element.Size("size"), hole.Start)) return $"the door of hole {hole.Number} closes over its start point";
        foreach (var button in hole.ElementsOf(ButtonElement.Word))
        {
            // A button that names no door it can find is reported on its own line.
            var door = hole.Referenced(button, ButtonElement.DoorSetting);
            if (door == element || door == null) return null;
        }
        var name = element.Id == null ? "" : $" door {element.Id}";
        return $"the door of hole {hole.Number} has no button to open it: add a line 'button COL ROW{name}'";
    }

    public override void Build(HoleBuild build, HoleElement element)
    {
        var size = element.Size("size");
        var at = build.Local(element.Position, size);
        var sprites = build.Art.Door;

        var groove = build.Create("DoorOpen", at);
        TileCells.Lay(build, groove, size, sprites.Groove, order: 1);
        TileCells.Frame(build, groove, size, sprites.GrooveEdge, order: 1);

        var closed = build.Create("DoorClosed", at);
        closed.Tag = Tags.Walls;
        closed.AddComponent<BoxCollider2D>().Size = new Vector2(size.Width, size.Height);
        TileCells.Lay(build, closed, size, sprites.Lattice, order: 11);
        TileCells.Frame(build, closed, size, sprites.Edge, order: 11);
        build.Create("Lock", Vector3.Zero, closed.Transform).AddComponent<SpriteRenderer>().Set(sprites.Locks[MarkOf(build.Layout, element)], order: 12);

        var door = build.Create("Door", at);
        door.AddComponent<DoorScript>().doorClosed = closed;
        build.RestoreOnReset(door);
        build.Remember(element, door);
    }
}
