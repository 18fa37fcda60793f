using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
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
/// must meet scenery carries a kinematic <see cref="Rigidbody2D"/>. Colliders whose trigger
/// layers leave out each other's object layer never pair (<see cref="Collider2D.TriggerLayers"/>).
/// </para>
/// <para>
/// Each step only the colliders that moved, appeared or changed are probed against the broad
/// phase; every other pair keeps its state. A pair reports enter on its first step, stay on every
/// later step (a ball at rest on a patch included) and exit on the step it ends, or as soon as a
/// side is disabled, deactivated or destroyed.
/// </para>
/// <para>
/// The reports of a step go out in the order of the pairs' collider ids, whatever order the broad
/// phase found them in and whichever pairs began or ended before: the same overlaps then give the
/// same reports, in the same order, so that a shot rolls the same however the game got there.
/// </para>
/// </summary>
internal sealed class TriggerTracker
{
    // Sorted by the ids of their two colliders, the lower first.
    private readonly List<TriggerPair> pairs = new();
    private readonly List<ColliderBinding> moved = new();
    private readonly List<int> ended = new();
    private readonly PhysicsReports reports;
    private readonly QueryReportFixtureDelegate onNeighbour;
    private ColliderBinding? probe;
    private AetherTransform probePose;
    private int pass = 1;

    private readonly List<AABB> movedBounds = new();
    private Neighbourhood? filling;

    public TriggerTracker(PhysicsReports reports)
    {
        this.reports = reports;
        onNeighbour = OnNeighbour;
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
        for (var i = 0; i < pairs.Count; i++)
            if (pairs[i].A == collider || pairs[i].B == collider) EndLater(i);
        EndCollected();
    }

    /// <summary>Probes the moved colliders, then queues enter, stay and exit reports for this step.</summary>
    public void Update(World world)
    {
        // Where every moved collider is now, before any is probed: a mover that came into
        // another's neighbourhood has that neighbourhood found afresh.
        movedBounds.Clear();
        for (var i = 0; i < moved.Count; i++)
        {
            var m = moved[i];
            var bounds = default(AABB);
            if (m.IsBuilt)
            {
                m.Body!.GetTransform(out var pose);
                // Computed from the shape: the bounds Aether keeps on the fixture go stale after a move.
                m.Fixture!.Shape.ComputeAABB(out bounds, ref pose, 0);
            }
            movedBounds.Add(bounds);
        }
        for (var i = 0; i < moved.Count; i++)
        {
            var m = moved[i];
            if (!m.IsBuilt) continue;
            probe = m;
            m.Body!.GetTransform(out probePose);
            var near = m.Neighbourhood ??= new Neighbourhood();
            var bounds = movedBounds[i];
            if (!near.Holds(m.Fixture!, ref bounds, pass) || AnotherMoverEntered(i, near))
            {
                filling = near;
                near.Find(world, m.Fixture!, bounds, onNeighbour);
                filling = null;
            }
            near.Used(pass);
            var fixtures = near.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                // One that left the world since, or was built anew, has no fixture or another one.
                var other = (ColliderBinding)fixtures[f].Tag;
                // Trigger layers are asked here, not when the neighbourhood is found: they may change while it holds.
                if (other.Fixture == fixtures[f] && MayPair(m, other) && m.Collider.MeetsInTriggers(other.Collider)) Meet(fixtures[f]);
            }
        }
        probe = null;
        moved.Clear();

        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.SeenPass == pass && pair.BeganPass == pass) reports.TriggerEnter(pair.A.Collider, pair.B.Collider);
            else if (pair.SeenPass != pass && (pair.A.MovedPass == pass || pair.B.MovedPass == pass)) EndLater(i);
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

    private bool AnotherMoverEntered(int index, Neighbourhood near)
    {
        for (var j = 0; j < moved.Count; j++)
        {
            if (j == index || !moved[j].IsBuilt || !MayPair(moved[index], moved[j])) continue;
            var bounds = movedBounds[j];
            if (near.Overlaps(ref bounds)) return true;
        }
        return false;
    }

    private bool OnNeighbour(Fixture fixture)
    {
        if (MayPair(probe!, (ColliderBinding)fixture.Tag)) filling!.Add(fixture);
        return true;
    }

    private static bool MayPair(ColliderBinding p, ColliderBinding other) =>
        other.Body != p.Body && (p.Collider.IsTrigger || other.Collider.IsTrigger) && !(p.IsStatic && other.IsStatic);

    private void Meet(Fixture fixture)
    {
        var p = probe!;
        var other = (ColliderBinding)fixture.Tag;
        other.Body!.GetTransform(out var otherPose);
        if (ShapeOverlap.Test(p.Fixture!, ref probePose, fixture, ref otherPose)) Touch(p, other);
    }

    private void Touch(ColliderBinding x, ColliderBinding y)
    {
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        var i = IndexOf(a.Id, b.Id);
        if (i < 0)
        {
            i = ~i;
            pairs.Insert(i, new TriggerPair(a, b, pass));
            a.PairCount++;
            b.PairCount++;
        }
        CollectionsMarshal.AsSpan(pairs)[i].SeenPass = pass;
    }

    /// <summary>Where the pair of the two ids is, or the bitwise complement of where it belongs.</summary>
    private int IndexOf(int lowId, int highId)
    {
        var (lo, hi) = (0, pairs.Count - 1);
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var pair = pairs[mid];
            var order = pair.A.Id != lowId ? pair.A.Id.CompareTo(lowId) : pair.B.Id.CompareTo(highId);
            if (order == 0) return mid;
            if (order < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    private void EndLater(int index)
    {
        ended.Add(index);
        reports.TriggerExit(pairs[index].A.Collider, pairs[index].B.Collider);
    }

    // From the last index back, so that the indices still to go stay where they were.
    private void EndCollected()
    {
        for (var k = ended.Count - 1; k >= 0; k--)
        {
            var pair = pairs[ended[k]];
            pairs.RemoveAt(ended[k]);
            pair.A.PairCount--;
            pair.B.PairCount--;
        }
        ended.Clear();
    }

    private struct TriggerPair(ColliderBinding a, ColliderBinding b, int beganPass)
    {
        public readonly ColliderBinding A = a;
        public readonly ColliderBinding B = b;
        public readonly int BeganPass = beganPass;
        public int SeenPass;
    }
}
