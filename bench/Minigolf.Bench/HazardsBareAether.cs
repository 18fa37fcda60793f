/*
 * Copies the layout of a loaded hazard game into a plain physics world, then runs the moving parts
 * by hand. The constructor reads blocks, cannons and still colliders from the game's components,
 * and that game is not stepped here. Each Frame advances the clock, slides the blocks, fires the
 * cannons that are due, steps the world, and last moves the fireballs and removes those that
 * overlap a fixture in the shared walls set. Blocks move before that test, so fireballs meet them
 * where they stand in the same frame.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Minigolf.Bench;

/// <summary>
/// The crowded hazard hole's colliders in a bare Aether world, stepped as the game steps them:
/// the blocks moved along their paths each step, a fireball made at each cannon on its rhythm,
/// moved along its row each step and removed when it overlaps a wall, the ball at rest.
/// </summary>
internal sealed class HazardsBareAether : IFrameRunner
{
    private const float Step = 0.02f;

    private readonly World world = new(AVector2.Zero);
    private readonly List<Slider> sliders = new();
    private readonly List<Cannon> cannons = new();
    /// <summary>
    /// Speed is in units per second along x, its sign giving the direction. An entry leaves this
    /// list together with its body's removal from the world.
    /// </summary>
    private readonly List<(Body Body, float Speed)> fireballs = new();
    /// <summary>
    /// What ends a fireball: the sliding blocks and the solid colliders tagged as walls. Other
    /// fixtures are in the world but are not tested.
    /// </summary>
    private readonly HashSet<Fixture> walls = new();

    private float time;

    private sealed class Slider(Body body, Vector2[] path, float speed)
    {
        public Body Body { get; } = body;
        public Vector2[] Path { get; } = path;
        public float Speed { get; } = speed;
        /// <summary>
        /// Index of the point being approached: the second one at first, or 0 when the path has a
        /// single point. An empty path throws here, on the remainder by zero.
        /// </summary>
        public int Target { get; set; } = 1 % path.Length;
        public int Direction { get; set; } = 1;
    }

    private sealed record Cannon(Vector2 Muzzle, float Start, float Delay, float Speed, float Radius)
    {
        /// <summary>
        /// Time of the next shot, in seconds on the same clock as the time field.
        /// </summary>
        public float Next { get; set; } = Start;
    }

    public HazardsBareAether()
    {

        var scene = HazardHole.NewGame().Scene;
        foreach (var component in scene.Components)
        {
            switch (component)
            {
                case MovingObstacle obstacle:
                    AddSlider(obstacle);
                    break;
                case Launcher launcher:
                    var fireball = launcher.fired!;
                    var muzzle = launcher.posInst!.Position;
                    cannons.Add(new Cannon(new Vector2(muzzle.X, muzzle.Y), launcher.delayStart, launcher.delay,
                        fireball.GetComponent<FireBall>()!.speed, fireball.GetComponent<CircleCollider2D>()!.Radius));
                    break;
            }
        }
        foreach (var component in scene.Components)
        {
            // Sliding blocks got their body in the first pass; adding them again would leave a
            // motionless copy at their starting place. Colliders attached to a rigidbody are not
            // scenery and are left out too.
            if (component is not Collider2D collider || collider.AttachedRigidbody != null || collider.GameObject.GetComponent<MovingObstacle>() != null) continue;
            var fixture = AddStatic(collider);
            if (fixture != null && collider.GameObject.Tag == Minigolf.Game.Common.Tags.Walls && !collider.IsTrigger) walls.Add(fixture);
        }
        var start = Minigolf.Game.HolePlay.GameManager.In(scene)!.listLevels[0].Transform.Find(ObjectNames.StartPoint)!.Position;
        var ball = world.CreateBody(new AVector2(start.X, start.Y), 0f, BodyType.Dynamic);
        ball.FixedRotation = true;
        // Without gravity or a push the ball stays still, and a sleeping body would drop out of
        // the step's work; this keeps it awake.
        ball.SleepingAllowed = false;
        ball.CreateFixture(new CircleShape(WorldSettings.BallRadius, 0f));
    }

    public string State => $"{fireballs.Count} fireballs in flight";

    public void Frame()
    {
        time += Step;
        foreach (var slider in sliders) Slide(slider);
        foreach (var cannon in cannons)
        {
            if (time < cannon.Next) continue;
            // Counted from the due time, not from now, so lateness of part of a step does not add
            // up. A start of 0.5 and a delay of 1.5 fire near frames 25, 100 and 175.
            cannon.Next += cannon.Delay;
            var body = world.CreateBody(new AVector2(cannon.Muzzle.X, cannon.Muzzle.Y), 0f, BodyType.Kinematic);
            body.CreateFixture(new CircleShape(cannon.Radius, 0f)).IsSensor = true;
            fireballs.Add((body, cannon.Speed));
        }
        world.Step(Step);
        // Runs backwards so that RemoveAt shifts only entries already visited. Bodies are removed
        // after world.Step has returned, since the world is locked while it steps.
        for (var i = fireballs.Count - 1; i >= 0; i--)
        {
            var (body, speed) = fireballs[i];
            body.SetTransform(body.Position + new AVector2(speed * Step, 0f), 0f);
            if (!TouchesWall(body)) continue;
            world.Remove(body);
            fireballs.RemoveAt(i);
        }
    }

    private void AddSlider(MovingObstacle obstacle)
    {
        var t = obstacle.Transform;
        var path = new Vector2[t.ChildCount];
        for (var i = 0; i < path.Length; i++)
        {
            var p = t.GetChild(i).Position;
            path[i] = new Vector2(p.X, p.Y);
        }
        var box = obstacle.GetComponent<BoxCollider2D>()!;
        var body = world.CreateBody(new AVector2(t.Position.X, t.Position.Y), 0f, BodyType.Static);
        walls.Add(body.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(box.Size.X / 2f, box.Size.Y / 2f), 0f)));
        sliders.Add(new Slider(body, path, obstacle.speed));
    }

    private static void Slide(Slider s)
    {
        var at = new Vector2(s.Body.Position.X, s.Body.Position.Y);
        var target = s.Path[s.Target];
        var to = target - at;
        var reach = s.Speed * Step;
        // A speed of 2 covers 0.04 units a step. Within that reach the block lands exactly on the
        // point, which prevents overshoot, avoids normalizing a zero vector and lets the exact
        // comparison below detect arrival.
        var next = to.Length() <= reach ? target : at + Vector2.Normalize(to) * reach;
        s.Body.SetTransform(new AVector2(next.X, next.Y), 0f);
        if (next != target) return;
        var after = s.Target + s.Direction;
        // Turns round at either end: four points are visited as 0, 1, 2, 3, 2, 1, 0. With a single
        // point the clamp keeps the target at 0.
        if (after < 0 || after >= s.Path.Length) s.Direction = -s.Direction;
        s.Target = Math.Clamp(s.Target + s.Direction, 0, s.Path.Length - 1);
    }

    private Fixture? AddStatic(Collider2D collider)
    {
        var p = collider.Transform.Position;
        // The body's own angle stays 0, so a box's rotation, converted from degrees to radians, is
        // built into its corners. A collider type not listed throws rather than being dropped from
        // the comparison.
        Shape shape = collider switch
        {
            BoxCollider2D box => new PolygonShape(PolygonTools.CreateRectangle(box.Size.X / 2f, box.Size.Y / 2f, AVector2.Zero, collider.Transform.Rotation * MathF.PI / 180f), 0f),
            CircleCollider2D circle => new CircleShape(circle.Radius, 0f),
            PolygonCollider2D polygon => Polygon(polygon),
            _ => throw new InvalidOperationException(collider.GetType().Name),
        };
        var fixture = world.CreateBody(new AVector2(p.X, p.Y), 0f, BodyType.Static).CreateFixture(shape);
        fixture.IsSensor = collider.IsTrigger;
        return fixture;
    }

    private static PolygonShape Polygon(PolygonCollider2D polygon)
    {
        var corners = new Vertices(polygon.Points.Count);
        foreach (var c in polygon.Points) corners.Add(new AVector2(c.X, c.Y));
        return new PolygonShape(corners, 0f);
    }

    // A kinematic body never makes contacts with static ones: its overlaps with the walls and
    // blocks are tested after each step, through contact manifolds (Aether's own overlap test
    // allocates on every call).
    private bool TouchesWall(Body fireball)
    {
        var circle = (CircleShape)fireball.FixtureList[0].Shape;
        var at = fireball.GetTransform();
        foreach (var fixture in walls)
        {
            var other = fixture.Body.GetTransform();
            // Starts with no points for each wall; the collide call adds some only when the shapes
            // touch. The wall goes first because the polygon test takes its polygon before the
            // circle.
            var manifold = new Manifold();
            if (fixture.Shape is CircleShape round) Collision.CollideCircles(ref manifold, round, ref other, circle, ref at);
            else Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)fixture.Shape, ref other, circle, ref at);
            if (manifold.PointCount > 0) return true;
        }
        return false;
    }
}
