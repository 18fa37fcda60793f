using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Minigolf.Bench;

/// <summary>The pillar field in a bare Aether world: what one physics step costs by itself.</summary>
internal sealed class BareAetherPillars : IFrameRunner
{
    private readonly World world = new(Vector2.Zero);
    private readonly Kicker kicker = new();
    private readonly Body ball;

    public BareAetherPillars()
    {
        foreach (var (centre, size) in PillarField.Walls) AddBox(centre, size);
        for (var column = 0; column < PillarField.Columns; column++)
            for (var row = 0; row < PillarField.Rows; row++)
                AddBox(PillarField.Pillar(column, row), new NVector2(PillarField.PillarSize));

        ball = world.CreateBody(new Vector2(PillarField.BallStart.X, PillarField.BallStart.Y), 0f, BodyType.Dynamic);
        ball.FixedRotation = true;
        ball.SleepingAllowed = false;
        ball.LinearDamping = PillarField.BallDrag;
        ball.IsBullet = true;
        ball.Mass = 1f;
        var fixture = ball.CreateFixture(new CircleShape(PillarField.BallRadius, 0f));
        fixture.Friction = 0f;
        fixture.Restitution = 0f;
    }

    public string State => $"ball at ({ball.Position.X:F2}, {ball.Position.Y:F2}), {kicker.Kicks} kicks";

    public void Frame()
    {
        var v = ball.LinearVelocity;
        var force = kicker.ForceFor(new NVector2(v.X, v.Y));
        if (force != NVector2.Zero) ball.ApplyForce(new Vector2(force.X, force.Y));
        world.Step(0.02f);
    }

    private void AddBox(NVector2 centre, NVector2 size)
    {
        var body = world.CreateBody(new Vector2(centre.X, centre.Y), 0f, BodyType.Static);
        var fixture = body.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f), 0f));
        fixture.Friction = 0f;
        fixture.Restitution = 0f;
    }
}
