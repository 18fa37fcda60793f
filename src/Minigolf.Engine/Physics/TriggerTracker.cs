using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Minigolf.Engine.Physics;

/// <summary>
/// Finds trigger overlaps with our own pass instead of Aether's sensor contacts, because Aether
/// makes no contact between two bodies that are not dynamic, and a kinematic fireball or spawn
/// point must still meet the static walls and the other spawn points.
/// <para>
/// A pair is tracked while the two shapes overlap, at least one of them is a trigger, they ride
/// on different bodies and at least one of those bodies is dynamic or kinematic. Two pieces of
/// static scenery never report to each other, however they were built or moved: a trigger that
/// must meet scenery carries a kinematic <see cref="Rigidbody2D"/>.
/// </para>
/// <para>
/// Each step only the colliders that moved, appeared or changed are probed against the broad
/// phase; every other pair keeps its state. A pair reports enter on its first step, stay on every
/// later step (a ball at rest on a patch included) and exit on the step it ends, or as soon as a
/// side is disabled, deactivated or destroyed.
/// </para>
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Dictionary<PairKey, TriggerPair> pairs = new();
    private readonly List<ColliderBinding> moved = new();
    private readonly List<PairKey> ended = new();
    private readonly PhysicsReports reports;
    private readonly QueryReportFixtureDelegate onCandidate;
    private ColliderBinding? probe;
    private AetherTransform probePose;
    private int pass = 1;

    public TriggerTracker(PhysicsReports reports)
    {
        this.reports = reports;
        onCandidate = OnCandidate;
    }

    public int PairCount => pairs.Count;

    /// <summary>Has the collider probed in the coming pass.</summary>
    public void MarkMoved(ColliderBinding collider)
    {
        if (collider.MovedPass == pass) return;
        collider.MovedPass = pass;
        moved.Add(collider);
    }

    /// <summary>Ends every pair of a collider that left the world, with exit reports.</summary>
    public void Forget(ColliderBinding collider)
    {
        if (collider.PairCount == 0) return;
        foreach (var (key, pair) in pairs)
            if (pair.A == collider || pair.B == collider) EndLater(key, pair);
        EndCollected();
    }

    /// <summary>Probes the moved colliders, then queues enter, stay and exit reports for this step.</summary>
    public void Update(World world)
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var m = moved[i];
            if (!m.IsBuilt) continue;
            probe = m;
            m.Body!.GetTransform(out probePose);
            // Computed from the shape: the bounds Aether keeps on the fixture go stale after a move.
            m.Fixture!.Shape.ComputeAABB(out var bounds, ref probePose, 0);
            world.QueryAABB(onCandidate, ref bounds);
        }
        probe = null;
        moved.Clear();

        foreach (var (key, pair) in pairs)
        {
            if (pair.SeenPass == pass)
            {
                if (pair.BeganPass != pass) reports.TriggerStay(pair.A.Collider, pair.B.Collider);
            }
            else if (pair.A.MovedPass == pass || pair.B.MovedPass == pass) EndLater(key, pair);
            else reports.TriggerStay(pair.A.Collider, pair.B.Collider);
        }
        EndCollected();
        pass++;
    }

    public void Clear()
    {
        pairs.Clear();
        moved.Clear();
    }

    private bool OnCandidate(Fixture fixture)
    {
        var p = probe!;
        var other = (ColliderBinding)fixture.Tag;
        if (other.Body == p.Body) return true;
        if (!p.Collider.IsTrigger && !other.Collider.IsTrigger) return true;
        if (p.IsStatic && other.IsStatic) return true;
        other.Body!.GetTransform(out var otherPose);
        if (ShapeOverlap.Test(p.Fixture!, ref probePose, fixture, ref otherPose)) Touch(p, other);
        return true;
    }

    private void Touch(ColliderBinding x, ColliderBinding y)
    {
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, new PairKey(a.Id, b.Id), out var exists);
        if (!exists)
        {
            pair = new TriggerPair(a, b, pass);
            a.PairCount++;
            b.PairCount++;
            reports.TriggerEnter(a.Collider, b.Collider);
        }
        pair.SeenPass = pass;
    }

    private void EndLater(PairKey key, in TriggerPair pair)
    {
        ended.Add(key);
        reports.TriggerExit(pair.A.Collider, pair.B.Collider);
    }

    private void EndCollected()
    {
        foreach (var key in ended)
        {
            pairs.Remove(key, out var pair);
            pair.A.PairCount--;
            pair.B.PairCount--;
        }
        ended.Clear();
    }

    private readonly record struct PairKey(int LowId, int HighId);

    private struct TriggerPair(ColliderBinding a, ColliderBinding b, int beganPass)
    {
        public readonly ColliderBinding A = a;
        public readonly ColliderBinding B = b;
        public readonly int BeganPass = beganPass;
        public int SeenPass;
    }
}
