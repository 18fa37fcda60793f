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
            if (collider is BoxCollider2D box) world.AddBox(centre, box.Size, collider.IsTrigger);
            else world.AddCircle(centre, ((CircleCollider2D)collider).Radius, collider.IsTrigger);
        }
        var start = scene.Find("1.1_Hole")!.Transform.Find("StartPoint")!.Position;
        world.AddBall(new Vector2(start.X, start.Y), WorldSettings.BallRadius, WorldSettings.BallDrag);
    }

    public string State => world.State;

    public void Frame() => world.Step();
}
