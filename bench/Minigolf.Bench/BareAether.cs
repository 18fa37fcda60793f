using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Minigolf.Bench;

/// <summary>
/// A bare Aether world set up as our engine sets up its own: static scenery, one frictionless
/// ball that never sleeps, kicked by a <see cref="Kicker"/> before each 1/50 s step.
/// </summary>
internal sealed class BareAether
{
    private readonly World world = new(Vector2.Zero);
    private readonly Kicker kicker = new();
    private Body? ball;

    public string State => ball == null ? "no ball" : $"ball at ({ball.Position.X:F2}, {ball.Position.Y:F2}), {kicker.Kicks} kicks";

    public void AddBox(NVector2 centre, NVector2 size, float turnDegrees = 0f, bool sensor = false) =>
        AddStatic(centre, new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f, Vector2.Zero, turnDegrees * MathF.PI / 180f), 0f), sensor);

    public void AddPolygon(NVector2 centre, IReadOnlyList<NVector2> corners)
    {
        var vertices = new Vertices(corners.Count);
        foreach (var c in corners) vertices.Add(new Vector2(c.X, c.Y));
        AddStatic(centre, new PolygonShape(vertices, 0f), false);
    }

    public void AddCircle(NVector2 centre, float radius, bool sensor = false) =>
        AddStatic(centre, new CircleShape(radius, 0f), sensor);

    public void AddBall(NVector2 start, float radius, float drag)
    {
        ball = world.CreateBody(new Vector2(start.X, start.Y), 0f, BodyType.Dynamic);
        ball.FixedRotation = true;
        ball.SleepingAllowed = false;
        ball.LinearDamping = drag;
        ball.IsBullet = true;
        ball.Mass = 1f;
        Smooth(ball.CreateFixture(new CircleShape(radius, 0f)));
    }

    public void Step()
    {
        var v = ball!.LinearVelocity;
        var force = kicker.ForceFor(new NVector2(v.X, v.Y));
        if (force != NVector2.Zero) ball.ApplyForce(new Vector2(force.X, force.Y));
        world.Step(0.02f);
    }

    private void AddStatic(NVector2 centre, Shape shape, bool sensor)
    {
        var fixture = world.CreateBody(new Vector2(centre.X, centre.Y), 0f, BodyType.Static).CreateFixture(shape);
        fixture.IsSensor = sensor;
        Smooth(fixture);
    }

    private static void Smooth(Fixture fixture)
    {
        fixture.Friction = 0f;
        fixture.Restitution = 0f;
    }
}
