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
/// A crumbling wall on its hole: the area that feels the ball coming, the wall standing (solid,
/// a wall to the ball and to fireballs) and the rubble it leaves, hidden until it falls.
/// </summary>
public sealed class CrumbleBuilder : CrumbleElement, IElementBuilder
{
    /// <summary>How far beyond its faces the wall feels the ball, in tiles: more than a full-speed ball travels in one physics step.</summary>
    private const float Reach = 0.3f;

    public void Build(HoleBuild build, HoleElement element)
    {
        var size = Size.Of(element);
        var sprites = CrumbleSprites.Of(build.Art);
        var wall = build.Create("CrumblingWall", build.Local(element.Position, size));
        var feel = wall.AddComponent<BoxCollider2D>();
        feel.Size = new Vector2(size.Width + 2f * Reach, size.Height + 2f * Reach);
        feel.IsTrigger = true;

        var rubble = build.Create("Rubble", Vector3.Zero, wall.Transform);
        TileCells.Lay(build, rubble, size, sprites.Rubble, order: 2);
        rubble.SetActive(false);

        var standing = build.Create("Standing", Vector3.Zero, wall.Transform);
        standing.Tag = Tags.Walls;
        standing.AddComponent<BoxCollider2D>().Size = new Vector2(size.Width, size.Height);
        TileCells.Lay(build, standing, size, sprites.Stones, order: 11);
        TileCells.Frame(build, standing, size, sprites.Edge, order: 11);

        var script = wall.AddComponent<CrumblingWall>();
        script.strength = Strength.Of(element);
        script.standing = standing;
        script.rubble = rubble;
        build.ListOnHole(wall);
        build.Remember(element, wall);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => CrumbleSprites.Of(art).All;
}
