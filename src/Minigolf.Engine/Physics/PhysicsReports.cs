using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Physics;

/// <summary>
/// Contact and trigger reports waiting for the end of the physics step, then handed to every
/// active component of each side's object. Reports that handlers cause (an exit when a handler
/// disables a collider) join the queue and go out in the same pass.
/// </summary>
internal sealed class PhysicsReports
{
    private enum Kind : byte { CollisionEnter, TriggerEnter, TriggerStay, TriggerExit }

    // Normal points from A to B; the velocities are each body's own as the contact began.
    private readonly record struct Report(Kind Kind, Collider2D A, Collider2D B, Vector2 Normal, Vector2 VelocityA, Vector2 VelocityB);

    private readonly List<Report> queue = new();

    public void CollisionEnter(Collider2D a, Collider2D b, Vector2 normal, Vector2 velocityA, Vector2 velocityB) =>
        queue.Add(new Report(Kind.CollisionEnter, a, b, normal, velocityA, velocityB));

    public void TriggerEnter(Collider2D a, Collider2D b) => queue.Add(new Report(Kind.TriggerEnter, a, b, default, default, default));
    public void TriggerStay(Collider2D a, Collider2D b) => queue.Add(new Report(Kind.TriggerStay, a, b, default, default, default));
    public void TriggerExit(Collider2D a, Collider2D b) => queue.Add(new Report(Kind.TriggerExit, a, b, default, default, default));

    public void Dispatch()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var report = queue[i];
            // An earlier handler may have switched a side off; its exit is queued instead.
            if (report.Kind != Kind.TriggerExit && (report.A.binding == null || report.B.binding == null)) continue;
            Send(report, report.A, report.B, Collision2DFor(report, receiverIsA: true));
            Send(report, report.B, report.A, Collision2DFor(report, receiverIsA: false));
        }
        queue.Clear();
    }

    public void Clear() => queue.Clear();

    private static Collision2D Collision2DFor(in Report r, bool receiverIsA) => receiverIsA
        ? new Collision2D(r.B, r.A, -r.Normal, r.VelocityB - r.VelocityA, r.VelocityA)
        : new Collision2D(r.A, r.B, r.Normal, r.VelocityA - r.VelocityB, r.VelocityB);

    private static void Send(in Report report, Collider2D receiver, Collider2D other, in Collision2D collision)
    {
        var components = receiver.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (report.Kind)
            {
                case Kind.CollisionEnter: c.OnCollisionEnter(collision); break;
                case Kind.TriggerEnter: c.OnTriggerEnter(other); break;
                case Kind.TriggerStay: c.OnTriggerStay(other); break;
                default: c.OnTriggerExit(other); break;
            }
        }
    }
}
