using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Common;
using Minigolf.Game.Scenes;

namespace Minigolf.Bench;

/// <summary>
/// The colliders of world 1 copied into a bare Aether world, with the ball the game rolled on
/// its path of recorded frames: what the physics of the very same shots costs by itself. The
/// game's rules (the cup, water, slopes, bounces, strokes) show only where they moved the ball;
/// its triggers are there and report to no one.
/// </summary>
internal sealed class WorldOneBareAether : IFrameRunner
{
    private readonly BareAether world = new();
    private readonly BallState[] path;
    private int frame;
    private int moves;

    public WorldOneBareAether(BallState[] path)
    {
        this.path = path;
        var scene = WorldOne.NewGame().Load(WorldOne.SceneName);
        foreach (var component in scene.Components)
        {
            if (component is not Collider2D collider || collider.AttachedRigidbody != null) continue;
            var p = collider.Transform.Position;
            var centre = new Vector2(p.X, p.Y);
            switch (collider)
            {
                case BoxCollider2D box:
                    world.AddBox(centre, box.Size, collider.Transform.Rotation, collider.IsTrigger);
                    break;
                case PolygonCollider2D polygon:
                    world.AddPolygon(centre, polygon.Points);
                    break;
                case CircleCollider2D circle:
                    world.AddCircle(centre, circle.Radius, collider.IsTrigger);
                    break;
            }
        }
        var start = scene.Find("1.1_Hole")!.Transform.Find(ObjectNames.StartPoint)!.Position;
        world.AddBall(new Vector2(start.X, start.Y), WorldSettings.BallRadius, WorldSettings.BallDrag);
    }

    public string State => $"{world.Ball.Describe()}; moved onto the game's ball before {moves} of {frame} steps";

    // Frame n starts from where the game's frame n - 1 left its ball, the first from the tee as the game's.
    public void Frame()
    {
        if (world.StepFrom(frame == 0 ? world.Ball : path[frame - 1])) moves++;
        frame++;
    }
}
