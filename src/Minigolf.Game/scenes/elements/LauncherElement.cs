using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>launcher COL ROW dir left|right [start S] [delay D] [speed V]</c>: a cannon that fires a
/// fireball along its row every D seconds, the first S seconds after the world starts. Each
/// fireball flies until it meets a wall, so the row must have one ahead of the cannon.
/// </summary>
public sealed class LauncherElement() : ElementKind(Word, "a cannon that shoots fireballs along its row: a fireball that touches the ball sends it back to where you shot from",
    ElementSetting.Choice("dir", Right, "which way it fires", Left, Right),
    ElementSetting.Number("start", 0f, 60f, 1f, "seconds from the start of the world to its first shot"),
    ElementSetting.Number("delay", 0.5f, 30f, 3f, "seconds between shots"),
    ElementSetting.Number("speed", 0.5f, 10f, 3f, "how fast its fireballs fly, in tiles per second"))
{
    public const string Word = "launcher";
    private const string Left = "left", Right = "right";

    /// <summary>How far from the cannon's centre a fireball appears: clear of the cannon and of a wall tile it sits in.</summary>
    private const float Muzzle = 0.9f;

    private const float FireBallRadius = 0.23f;

    public override string? Check(HoleElement element, HoleLayout hole)
    {
        if (!element.Has("dir")) return "the launcher needs a direction: dir left or dir right";
        if (TileCells.Covers(element.Position, new SizeValue(1f, 1f), hole.Start)) return $"the launcher of hole {hole.Number} stands on its start point";
        var step = element.Word("dir") == Right ? 1 : -1;
        // The fireball's centre line runs along its row; on a row's edge it touches both rows.
        var above = (int)MathF.Ceiling(element.Row - 0.5f);
        var below = (int)MathF.Floor(element.Row + 0.5f);
        // It flies on from where it appears, a muzzle ahead: from the tile its centre is in, or on
        // the line between two tiles, the one ahead. A wall behind that point never meets it.
        var from = element.Col + step * Muzzle;
        var c = step > 0 ? (int)MathF.Floor(from + 0.5f) : (int)MathF.Ceiling(from - 0.5f);
        for (; c >= 0 && c < hole.Columns; c += step)
            if (Stops(hole.At(c, above)) || Stops(hole.At(c, below))) return null;
        return $"the fireballs of the launcher at {ElementChecks.Tile(element.Position)} meet no wall to its {element.Word("dir")}: they would fly for ever";
    }

    // A 45° wall runs through the middle of its tile, so a fireball along the row meets it too.
    private static bool Stops(TileKind tile) => tile == TileKind.Wall || tile.IsDiagonalWall();

    // Its fireballs fly at their own rhythm, and nothing puts it back.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;

    public override void Build(HoleBuild build, HoleElement element)
    {
        var right = element.Word("dir") == Right;
        var launcher = build.Create("Launcher", build.Local(element.Position));
        launcher.Tag = Tags.Walls;
        var art = build.Art.Hazards;
        var picture = launcher.AddComponent<SpriteRenderer>().Set(art.LauncherIdle, order: 13);
        picture.FlipX = !right;
        launcher.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
        var animations = HazardAnimations.For(build.Art);
        launcher.AddComponent<Animator>().Controller = animations.Launcher;
        var script = launcher.AddComponent<Launcher>();
        script.delayStart = element.Number("start");
        script.delay = element.Number("delay");
        script.posInst = build.Create("LaunchPoint", new Vector3(right ? Muzzle : -Muzzle, 0f, 0f), launcher.Transform).Transform;
        script.fired = FireBallTemplate(art, animations, right ? element.Number("speed") : -element.Number("speed"), Area(build));
        build.Remember(element, launcher);
    }

    // The hole's layout and the out-of-bounds margin round it, in the world.
    private static (Vector2, Vector2) Area(HoleBuild build)
    {
        var reach = new Vector2(build.Layout.Columns, build.Layout.Rows) / 2f + new Vector2(WorldSettings.OutOfBoundsMargin);
        var centre = new Vector2(build.Hole.Transform.Position.X, build.Hole.Transform.Position.Y);
        return (centre - reach, centre + reach);
    }

    // Two static colliders never meet, so the fireball rides a kinematic body to meet the walls.
    private static GameObject FireBallTemplate(HazardArt art, HazardAnimations animations, float speed, (Vector2, Vector2) flight)
    {
        var ball = new GameObject("FireBall") { Tag = Tags.Trap };
        var picture = ball.AddComponent<SpriteRenderer>().Set(art.FireBall[0], order: 24);
        picture.FlipX = speed < 0f;
        ball.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = ball.AddComponent<CircleCollider2D>();
        area.Radius = FireBallRadius;
        area.IsTrigger = true;
        var fireBall = ball.AddComponent<FireBall>();
        fireBall.speed = speed;
        fireBall.area = flight;
        ball.AddComponent<Animator>().Controller = animations.FireBall;
        return ball;
    }
}
