using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Minigolf.Engine.Physics;

/// <summary>
/// The fixtures a moving collider may meet, found in the broad phase with room to spare around
/// it: while it keeps moving inside that room and no other moving collider comes into it, these
/// are still all it can meet, and a rolling ball or a bobbing gem asks the broad phase again only
/// when it has gone some way.
/// </summary>
internal sealed class Neighbourhood
{
    private const float Room = 0.5f;

    private readonly List<Fixture> fixtures = new();
    private Fixture? of;
    private AABB room;
    private int usedPass;

    public IReadOnlyList<Fixture> Fixtures => fixtures;

    /// <summary>Still all the fixture can meet in this pass, at these bounds, unless another mover came in.</summary>
    public bool Holds(Fixture fixture, ref AABB bounds, int pass) =>
        of == fixture && usedPass == pass - 1 && room.Contains(ref bounds);

    public bool Overlaps(ref AABB bounds) => AABB.TestOverlap(ref room, ref bounds);

    /// <summary>Asks the broad phase afresh around the bounds; the callback adds what may pair.</summary>
    public void Find(World world, Fixture fixture, AABB bounds, QueryReportFixtureDelegate collect)
    {
        fixtures.Clear();
        of = fixture;
        var margin = new Vector2(Room, Room);
        room = new AABB(bounds.LowerBound - margin, bounds.UpperBound + margin);
        world.QueryAABB(collect, ref room);
    }

    public void Add(Fixture fixture) => fixtures.Add(fixture);

    /// <summary>Kept for the next pass only if the collider moves again in it.</summary>
    public void Used(int pass) => usedPass = pass;
}
