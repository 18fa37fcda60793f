using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A door on its hole. Its buttons are its children; what blocks the way is a separate object,
/// and the floor under it shows a groove once it is open.
/// </summary>
public sealed class DoorBuilder : DoorElement, IElementBuilder
{
    /// <summary>Which of the marks a door and its buttons carry: doors on one hole take them in turn.</summary>
    public static int MarkOf(HoleLayout hole, HoleElement door) => hole.ElementsOf(Word).IndexOf(door) % DoorSprites.Marks;

    public void Build(HoleBuild build, HoleElement element)
    {
        var size = Size.Of(element);
        var at = build.Local(element.Position, size);
        var sprites = DoorSprites.Of(build.Art);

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
        build.ListOnHole(door);
        build.Remember(element, door);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => DoorSprites.Of(art).All;
}
