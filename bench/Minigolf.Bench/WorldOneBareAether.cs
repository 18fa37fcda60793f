using Minigolf.Engine.Physics;
using Minigolf.Game.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Minigolf.Bench;

/// <summary>
/// The colliders of world 1 copied into a bare Aether world, with a ball kicked whenever it
/// slows down: what the physics of that scene costs by itself.
/// </summary>
internal sealed class WorldOneBareAether : IFrameRunner
{
    private readonly World world = new(Vector2.Zero);
    private readonly Kicker kicker = new();
    private readonly Body ball;

    public WorldOneBareAether()
    {
        var host = WorldOne.NewGame();
        var scene = host.Load(WorldOne.SceneName);
        foreach (var component in scene.Components)
        {
            if (component is not Collider2D collider || collider.AttachedRigidbody != null) continue;
            var p = collider.Transform.Position;
            var body = world.CreateBody(new Vector2(p.X, p.Y), 0f, BodyType.Static);
            Shape shape = collider is BoxCollider2D box
                ? new PolygonShape(PolygonTools.CreateRectangle(box.Size.X / 2f, box.Size.Y / 2f), 0f)
                : new CircleShape(((CircleCollider2D)collider).Radius, 0f);
            var fixture = body.CreateFixture(shape);
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = 0f;
            fixture.Restitution = 0f;
        }
        var start = scene.Find("1.1_Hole")!.Transform.Find("StartPoint")!.Position;
        ball = world.CreateBody(new Vector2(start.X, start.Y), 0f, BodyType.Dynamic);
        ball.FixedRotation = true;
        ball.SleepingAllowed = false;
        ball.LinearDamping = WorldSettings.BallDrag;
        ball.IsBullet = true;
        ball.Mass = WorldSettings.BallMass;
        var ballFixture = ball.CreateFixture(new CircleShape(WorldSettings.BallRadius, 0f));
        ballFixture.Friction = 0f;
        ballFixture.Restitution = 0f;
    }

    public string State => $"ball at ({ball.Position.X:F2}, {ball.Position.Y:F2}), {kicker.Kicks} kicks";

    public void Frame()
    {
        var v = ball.LinearVelocity;
        var force = kicker.ForceFor(new NVector2(v.X, v.Y));
        if (force != NVector2.Zero) ball.ApplyForce(new Vector2(force.X, force.Y));
        world.Step(0.02f);
    }
}
