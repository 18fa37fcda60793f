using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The ball: the root "Ball" (tag "Player") carries the body, the sprite and the drag-shot
/// input; its first child carries the ball's rules, its circle and the gem pickup.
/// </summary>
public static class BallBuilder
{
    public static GameObject Build(Scene scene, WorldArt art, Vector3 position)
    {
        var ball = scene.CreateObject("Ball", position);
        Equip(ball, scene.CreateObject("BallCore", Vector3.Zero, ball.Transform), art);
        return ball;
    }

    /// <summary>The same ball as a template outside any scene, for copies made at run time.</summary>
    public static GameObject Template(WorldArt art, string name)
    {
        var ball = new GameObject(name);
        var core = new GameObject("BallCore");
        core.Transform.SetParent(ball.Transform, worldPositionStays: false);
        Equip(ball, core, art);
        return ball;
    }

    private static void Equip(GameObject ball, GameObject core, WorldArt art)
    {
        ball.Tag = Tags.Ball;
        var body = ball.AddComponent<Rigidbody2D>();
        body.Mass = WorldSettings.BallMass;
        body.LinearDrag = WorldSettings.BallDrag;
        body.IsBullet = true;
        ball.AddComponent<SpriteRenderer>().Set(art.Ball, order: 20);
        var shot = ball.AddComponent<DragShotMover2D>();
        shot.magMultiplier = WorldSettings.MagMultiplier;
        shot.maxDragDistance = WorldSettings.MaxDragDistance;
        shot.aimLineTemplate = AimLineTemplate();
        core.AddComponent<BallScript>();
        core.AddComponent<CircleCollider2D>().Radius = WorldSettings.BallRadius;
        core.AddComponent<BallCollect>();
    }

    private static GameObject AimLineTemplate()
    {
        var line = new GameObject("AimLine");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.Width = 0.08f;
        renderer.SortingOrder = 15;
        return line;
    }
}
