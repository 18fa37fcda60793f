/*
 * Answers which colliders lie under a point by querying an Aether world with a zero-size box and
 * filtering what the callback receives. First and All both go through Run, which leaves the query
 * in fields because OnFixture is handed only a fixture. An instance therefore holds one query at a
 * time and must finish it before the next begins.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Minigolf.Engine.Physics;

/// <summary>
/// The colliders that cover a world point, triggers included, filtered by a layer mask. When
/// several do, the one nearest the viewer (lowest z) comes first, then the oldest.
/// </summary>
internal sealed class PointQuery
{
    private static readonly Comparison<Collider2D> nearestFirst = Compare;
    private readonly QueryReportFixtureDelegate onFixture;
    private AVector2 point;
    private int layerMask;
    private List<Collider2D>? all;
    private Collider2D? first;

    public PointQuery() => onFixture = OnFixture;

    public Collider2D? First(World world, Vector2 at, int mask)
    {
        Run(world, at, mask, null);
        var found = first;
        // Cleared so the next search starts without a candidate left from this one.
        first = null;
        return found;
    }

    public int All(World world, Vector2 at, int mask, List<Collider2D> results)
    {
        results.Clear();
        Run(world, at, mask, results);
        all = null;
        results.Sort(nearestFirst);
        return results.Count;
    }

    private void Run(World world, Vector2 at, int mask, List<Collider2D>? results)
    {
        point = at.ToAether();
        layerMask = mask;
        all = results;
        var bounds = new AABB(point, point);
        world.QueryAABB(onFixture, ref bounds);
    }

    private bool OnFixture(Fixture fixture)
    {
        var collider = ((ColliderBinding)fixture.Tag).Collider;
        // The box query yields only candidates, so TestPoint checks the real shape. A collider on
        // layer 3 needs bit 8 in the mask. Returning true keeps the query going after a rejection.
        if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || !fixture.TestPoint(ref point)) return true;
        if (all != null) all.Add(collider);
        else if (first == null || Compare(collider, first) < 0) first = collider;
        return true;
    }

    private static int Compare(Collider2D a, Collider2D b)
    {
        var byDepth = a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
        return byDepth != 0 ? byDepth : a.binding!.Id.CompareTo(b.binding!.Id);
    }
}
