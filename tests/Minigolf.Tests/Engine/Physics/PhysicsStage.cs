/*
 * Shared support for the physics tests: a stage that loads a scene built by a callback, helpers
 * that place balls and boxes, and a component that records reports. Build runs first and returns a
 * loaded stage; tests then add a ReportLog to a live object, step, and read the text. Take empties
 * the text log, so each read covers the time since the previous one.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Physics;

/// <summary>A hand-built scene in the headless host, stepped one physics step per frame.</summary>
internal sealed class PhysicsStage
{
    private PhysicsStage() { }

    public HeadlessHost Host { get; } = new();
    public Scene Scene => Host.Scene;
    public PhysicsWorld Physics => Scene.Physics;

    /// <summary>
    /// Registers the callback as scene "T" and loads it. Tests capture objects in locals inside the
    /// callback and use them once Build has returned.
    /// </summary>
    public static PhysicsStage Build(Action<Scene> build)
    {
        var stage = new PhysicsStage();
        stage.Host.Runtime.Scenes.Register("T", build);
        stage.Host.Load("T");
        return stage;
    }

    /// <summary>
    /// Makes each frame exactly as long as one fixed step, so a count of frames is also a count of
    /// physics steps.
    /// </summary>
    public void Step(int steps = 1) => Host.Step(steps, GameTime.FixedDeltaTime);

    /// <summary>Steps once and returns what the log received during that step.</summary>
    public string StepAndRead(ReportLog log)
    {
        Step();
        return log.Take();
    }

    public static Rigidbody2D Ball(Scene scene, Vector2 at, Vector2 velocity = default, string name = "Ball", float radius = 0.15f)
    {
        var go = scene.CreateObject(name, new Vector3(at, 0f));
        var body = go.AddComponent<Rigidbody2D>();
        body.Velocity = velocity;
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    /// <summary>
    /// Position and rotation are local to the parent when one is given. Without a Rigidbody2D added
    /// by the caller the box is static.
    /// </summary>
    public static BoxCollider2D Box(Scene scene, string name, Vector2 centre, Vector2 size, float rotation = 0f,
        bool trigger = false, Transform? parent = null)
    {
        var go = scene.CreateObject(name, new Vector3(centre, 0f), parent);
        go.Transform.LocalRotation = rotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}

/// <summary>Writes every contact and trigger report its object receives, as "enter Other".</summary>
internal sealed class ReportLog : Component
{
    private List<string> entries = new();

    /// <summary>
    /// Keeps the full collision objects for checks on normals and velocities. Take does not clear
    /// this list.
    /// </summary>
    public List<Collision2D> Collisions { get; private set; } = new();

    public string Take()
    {
        var text = string.Join(", ", entries);
        entries.Clear();
        return text;
    }

    /// <summary>
    /// Gives a clone lists of its own, so its reports can't mix with those of the object it was
    /// copied from.
    /// </summary>
    protected internal override void OnCloned()
    {
        entries = new List<string>();
        Collisions = new List<Collision2D>();
    }

    protected internal override void OnTriggerEnter(Collider2D other) => entries.Add("enter " + other.GameObject.Name);
    protected internal override void OnTriggerStay(Collider2D other) => entries.Add("stay " + other.GameObject.Name);
    protected internal override void OnTriggerExit(Collider2D other) => entries.Add("exit " + other.GameObject.Name);

    /// <summary>
    /// Solid contacts are logged when they begin, as "hit Other", with no entry for staying or
    /// leaving.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision2D collision)
    {
        entries.Add("hit " + collision.GameObject.Name);
        Collisions.Add(collision);
    }
}
