using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Minigolf.Bench;

/// <summary>
/// A bare Aether world set up as our engine sets up its own: static scenery and one frictionless
/// ball that never sleeps, stepped 1/50 s at a time. The ball is kicked by a <see cref="Kicker"/>
/// before each step, or follows the game's ball instead.
/// </summary>
internal sealed class BareAether
{
    private readonly World world = new(Vector2.Zero);
    private readonly Kicker kicker = new();
    private Body? ball;

    public string State => ball == null ? "no ball" : $"ball at ({ball.Position.X:F2}, {ball.Position.Y:F2}), {kicker.Kicks} kicks";

    /// <summary>The ball as the last step left it.</summary>
    public BallState Ball => new(ball!.Enabled, new NVector2(ball.Position.X, ball.Position.Y), new NVector2(ball.LinearVelocity.X, ball.LinearVelocity.Y));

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

    /// <summary>
    /// One step from where the game's ball is: when the last step left the ball elsewhere (the
    /// game added a force, put the ball back or took it off the course), it is first moved there.
    /// True when it had to be moved.
    /// </summary>
    public bool StepFrom(BallState game)
    {
        var moved = ball!.Enabled != game.Active || Ball.Position != game.Position || Ball.Velocity != game.Velocity;
        if (moved)
        {
            ball.Enabled = game.Active;
            ball.SetTransform(new Vector2(game.Position.X, game.Position.Y), 0f);
            ball.LinearVelocity = new Vector2(game.Velocity.X, game.Velocity.Y);
        }
        world.Step(0.02f);
        return moved;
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
