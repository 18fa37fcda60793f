/*
 * Assembles a cannon from one hole element: a wall-tagged box with a picture, an animator and the
 * firing script, plus a child marking where shots appear. The fireball template is built once per
 * cannon and handed to the script, which copies it at each launch when the animation calls
 * FireInst. Speed and flight area are therefore fixed here, before the first shot.
 */
using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>A cannon on its hole, solid as a wall, with the template of the fireballs it fires.</summary>
public sealed class LauncherBuilder : LauncherElement, IElementBuilder
{
    private const float FireBallRadius = 0.23f;

    public void Build(HoleBuild build, HoleElement element)
    {
        var right = FiresRight(element);
        var launcher = build.Create("Launcher", build.Local(element.Position));
        launcher.Tag = Tags.Walls;
        var sprites = LauncherSprites.Of(build.Art);
        var picture = launcher.AddComponent<SpriteRenderer>().Set(sprites.Idle, order: 13);
        picture.FlipX = !right;
        launcher.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
        var animations = LauncherAnimations.Of(build.Art);
        launcher.AddComponent<Animator>().Controller = animations.Launcher;
        var script = launcher.AddComponent<Launcher>();
        script.delayStart = Start.Of(element);
        script.delay = Delay.Of(element);
        // The cannon's own box is tagged as a wall and reaches 0.4 from its centre, so a fireball
        // of radius 0.23 appearing closer than 0.63 would touch it and be destroyed at once.
        script.posInst = build.Create("LaunchPoint", new Vector3(right ? Muzzle : -Muzzle, 0f, 0f), launcher.Transform).Transform;
        // Copies are created unrotated, so only the sign of the speed sends them left.
        script.fired = FireBallTemplate(sprites, animations, right ? Speed.Of(element) : -Speed.Of(element), Area(build));
        build.Remember(element, launcher);
    }

    // The hole's layout and the out-of-bounds margin round it, in the world.
    private static (Vector2, Vector2) Area(HoleBuild build)
    {
        // Half the layout plus the margin on each side: 10 columns by 6 rows reach 5 and 3 from
        // the centre, before the margin.
        var reach = new Vector2(build.Layout.Columns, build.Layout.Rows) / 2f + new Vector2(WorldSettings.OutOfBoundsMargin);
        var centre = new Vector2(build.Hole.Transform.Position.X, build.Hole.Transform.Position.Y);
        return (centre - reach, centre + reach);
    }

    // Two static colliders never meet, so the fireball rides a kinematic body to meet the walls.
    private static GameObject FireBallTemplate(LauncherSprites sprites, LauncherAnimations animations, float speed, (Vector2, Vector2) flight)
    {
        var ball = new GameObject("FireBall") { Tag = Tags.Trap };
        var picture = ball.AddComponent<SpriteRenderer>().Set(sprites.FireBall[0], order: 24);
        picture.FlipX = speed < 0f;
        ball.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = ball.AddComponent<CircleCollider2D>();
        area.Radius = FireBallRadius;
        // FireBall ends its flight in OnTriggerEnter, which needs a trigger.
        area.IsTrigger = true;
        var fireBall = ball.AddComponent<FireBall>();
        fireBall.speed = speed;
        fireBall.area = flight;
        ball.AddComponent<Animator>().Controller = animations.FireBall;
        return ball;
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => LauncherSprites.Of(art).All;
}
