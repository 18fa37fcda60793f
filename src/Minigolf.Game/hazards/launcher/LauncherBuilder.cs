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
    /// <summary>How far from the cannon's centre a fireball appears: clear of the cannon and of a wall tile it sits in.</summary>
    private const float Muzzle = 0.9f;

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
        script.posInst = build.Create("LaunchPoint", new Vector3(right ? Muzzle : -Muzzle, 0f, 0f), launcher.Transform).Transform;
        script.fired = FireBallTemplate(sprites, animations, right ? Speed.Of(element) : -Speed.Of(element));
        build.Remember(element, launcher);
    }

    // Two static colliders never meet, so the fireball rides a kinematic body to meet the walls.
    private static GameObject FireBallTemplate(LauncherSprites sprites, LauncherAnimations animations, float speed)
    {
        var ball = new GameObject("FireBall") { Tag = Tags.Trap };
        var picture = ball.AddComponent<SpriteRenderer>().Set(sprites.FireBall[0], order: 24);
        picture.FlipX = speed < 0f;
        ball.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = ball.AddComponent<CircleCollider2D>();
        area.Radius = FireBallRadius;
        area.IsTrigger = true;
        ball.AddComponent<FireBall>().speed = speed;
        ball.AddComponent<Animator>().Controller = animations.FireBall;
        return ball;
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => LauncherSprites.Of(art).All;
}
