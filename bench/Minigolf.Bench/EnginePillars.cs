using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Bench;

/// <summary>
/// The pillar field as a headless scene of our engine, one whole frame per call (input, the
/// physics step with its transform sync and reports, the frame hooks, the end of the frame).
/// </summary>
internal sealed class EnginePillars : IFrameRunner
{
    private readonly HeadlessHost host = new();
    private Rigidbody2D ball = null!;
    private KickerComponent kicks = null!;

    public EnginePillars()
    {
        host.Runtime.Scenes.Register("Pillars", Build);
        host.Load("Pillars");
    }

    public string State => $"ball at ({ball.Position.X:F2}, {ball.Position.Y:F2}), {kicks.Kicker.Kicks} kicks";

    // Exactly one physics step per frame.
    public void Frame() => host.Step(GameTime.FixedDeltaTime);

    private void Build(Scene scene)
    {
        foreach (var (centre, size) in PillarField.Walls) AddBox(scene, "Wall", centre, size);
        for (var column = 0; column < PillarField.Columns; column++)
            for (var row = 0; row < PillarField.Rows; row++)
                AddBox(scene, "Pillar", PillarField.Pillar(column, row), new Vector2(PillarField.PillarSize));

        var go = scene.CreateObject("Ball", new Vector3(PillarField.BallStart, 0f));
        ball = go.AddComponent<Rigidbody2D>();
        ball.LinearDrag = PillarField.BallDrag;
        ball.IsBullet = true;
        go.AddComponent<CircleCollider2D>().Radius = PillarField.BallRadius;
        kicks = go.AddComponent<KickerComponent>();
    }

    private static void AddBox(Scene scene, string name, Vector2 centre, Vector2 size) =>
        scene.CreateObject(name, new Vector3(centre, 0f)).AddComponent<BoxCollider2D>().Size = size;

    /// <summary>Kicks in the physics step, before the simulation, as the bare world does.</summary>
    private sealed class KickerComponent : Component
    {
        public Kicker Kicker { get; } = new();
        private Rigidbody2D body = null!;

        protected override void Start() => body = GetComponent<Rigidbody2D>()!;

        protected override void FixedUpdate()
        {
            var force = Kicker.ForceFor(body.Velocity);
            if (force != Vector2.Zero) body.AddForce(force);
        }
    }
}
