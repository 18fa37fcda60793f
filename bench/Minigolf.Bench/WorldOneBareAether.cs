using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Scenes;

namespace Minigolf.Bench;

/// <summary>
/// The colliders of world 1 copied into a bare Aether world, with a ball kicked whenever it
/// slows down: what the physics of that scene costs by itself.
/// </summary>
internal sealed class WorldOneBareAether : IFrameRunner
{
    private readonly BareAether world = new();

    public WorldOneBareAether()
    {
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
        var start = scene.Find("1.1_Hole")!.Transform.Find("StartPoint")!.Position;
        world.AddBall(new Vector2(start.X, start.Y), WorldSettings.BallRadius, WorldSettings.BallDrag);
    }

    public string State => world.State;

    public void Frame() => world.Step();
}
