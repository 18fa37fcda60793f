/*
 * Checks the geometry of rooms at three levels: the wall tiles and colliders of a single RoomPlan,
 * the wall art RoomBody paints from it, and the doors and walks of a RoomGrid joining several
 * plans. LayoutPar is checked on walks spelled out as moves. Tiles in a plan are counted from the
 * room's middle, from -Half to Half, while the grid takes tiles of the whole layout.
 */
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

public class RoomGeometryTests
{
    [Fact]
    public void WallCollidersCoverExactlyTheWallTilesAndLeaveTheMiddleAndTheDoorsOpen()
    {
        // Doors is a set of flags, so counting up from None to All visits every combination of
        // sides.
        for (var doors = Doors.None; doors <= Doors.All; doors++)
            foreach (var style in Enum.GetValues<RoomStyle>()) CheckPlan(doors, style);
    }

    private static void CheckPlan(Doors doors, RoomStyle style)
    {
        var plan = new RoomPlan(doors, style);
        // Counts boxes per tile, so two overlapping boxes fail the check just as a gap does;
        // adding Half turns -Half into index 0.
        var covered = new int[RoomSettings.RoomSize, RoomSettings.RoomSize];
        foreach (var box in plan.WallBoxes())
            for (var y = box.MinY; y <= box.MaxY; y++)
                for (var x = box.MinX; x <= box.MaxX; x++) covered[x + RoomPlan.Half, y + RoomPlan.Half]++;
        for (var y = -RoomPlan.Half; y <= RoomPlan.Half; y++)
            for (var x = -RoomPlan.Half; x <= RoomPlan.Half; x++)
                Assert.True(covered[x + RoomPlan.Half, y + RoomPlan.Half] == (plan.IsWall(x, y) ? 1 : 0), $"{plan}: tile ({x}, {y})");

        Assert.False(plan.IsWall(0, 0));
        foreach (var side in DoorSides.Each)
        {
            var gap = RoomPlan.DoorGap(side);
            Assert.Equal((doors & side) == 0, plan.IsWall((int)gap.CentreX, (int)gap.CentreY));
            // From the middle of the room the floor runs straight to every door.
            var (dx, dy) = side.Step();
            if ((doors & side) != 0)
                for (var i = 0; i <= RoomPlan.Half; i++) Assert.False(plan.IsWall(dx * i, dy * i));
        }
    }

    [Fact]
    public void RoomWallsTakeTheShapesOfTheWorldsWallsAndJoinTheWallsBeyondTheRoom()
    {
        var art = WorldArt.For(1);
        var plan = new RoomPlan(Doors.Top, RoomStyle.Open);
        var body = RoomBody.Build(plan, art);
        var walls = body.Transform.Find("Walls")!.GameObject.GetComponent<Tilemap>()!;
        const int h = RoomPlan.Half;
        // The flags name the neighbours that are walls too: the middle of the bottom wall has one
        // on each side, the corner one above and one to the right.
        var expected = new (int X, int Y, Neighbours Walls)[]
        {
            (0, -h, Neighbours.Left | Neighbours.Right),
            (-h, -h, Neighbours.Above | Neighbours.Right),
            (h, 0, Neighbours.Above | Neighbours.Below),
            // Beside the door the wall ends.
            (-2, h, Neighbours.Left),
        };
        foreach (var (x, y, n) in expected) Assert.Same(art.WallTile(n), walls.GetTile(new Cell(x, y, 0)));

        // With walls assumed all round the room, the same bottom tile also gains its three
        // neighbours below and must change shape.
        RoomBody.Paint(body, plan, art, wallBeyond: (_, _) => true);
        Assert.Same(art.WallTile(Neighbours.Left | Neighbours.Right | Neighbours.Below | Neighbours.BelowLeft | Neighbours.BelowRight),
            walls.GetTile(new Cell(0, -h, 0)));
    }

    /// <summary>
    /// Each straight run is paid for separately. RRUU is two runs of two shots plus one to sink, 5;
    /// RURU is four runs of one shot plus one, also 5; RRRDDL is 2 + 2 + 1 + 1 = 6. An empty walk
    /// still gets 2.
    /// </summary>
    [Theory]
    [InlineData("", 2)]                                  // the cup in the starting room
    [InlineData("R", 2)]
    [InlineData("RR", 3)]                                // 18 units: more than a full shot rolls
    [InlineData("RRR", 3)]
    [InlineData("RRRR", 4)]
    [InlineData("RU", 3)]
    [InlineData("RRUU", 5)]
    [InlineData("RURU", 5)]
    [InlineData("RRRDDL", 6)]
    public void ParCountsTheFullShotsEachStraightRunTakesAndOneToSink(string moves, int par)
    {
        var walk = new List<(int X, int Y)> { (0, 0) };
        foreach (var move in moves)
        {
            var (x, y) = walk[^1];
            walk.Add(move switch { 'R' => (x + 1, y), 'L' => (x - 1, y), 'U' => (x, y + 1), _ => (x, y - 1) });
        }
        Assert.Equal(par, LayoutPar.For(walk));
    }

    [Fact]
    public void TheGridWallsUpDoorsToNowhereAndWalksToTheFarthestRoom()
    {
        // (0,0) ⇄ (1,0) ⇄ (1,1); (1,1) has a door towards (2,1), which holds no room; (0,0)'s top
        // door faces (0,1), whose bottom is a wall; (-1,0) is a room that no door leads into.
        var grid = new RoomGrid();
        grid.Add((0, 0), new RoomPlan(Doors.Right | Doors.Top, RoomStyle.Open));
        grid.Add((1, 0), new RoomPlan(Doors.Left | Doors.Top, RoomStyle.Open));
        grid.Add((1, 1), new RoomPlan(Doors.Bottom | Doors.Right, RoomStyle.Cross));
        grid.Add((0, 1), new RoomPlan(Doors.Left, RoomStyle.Open));
        grid.Add((-1, 0), new RoomPlan(Doors.Top, RoomStyle.Open));

        // The dead doors come in the order the rooms were added. The door of (1,0) towards (0,0)
        // is not among them, because a door faces it.
        Assert.Equal(
            new[] { ((0, 0), Doors.Top), ((1, 1), Doors.Right), ((0, 1), Doors.Left), ((-1, 0), Doors.Top) },
            grid.DeadDoors());
        // Only (1,0) and (1,1) can be walked to from the start, so the farthest is two steps away,
        // though (-1,0) and (0,1) lie next to it.
        Assert.Equal(new[] { (0, 0), (1, 0), (1, 1) }, grid.WalkToFarthest((0, 0)));
        // Three tiles on the row through the middle: the left edge of room (1,0), open by its
        // door; its right edge, which has no door; and the middle of (3,0), where there is no
        // room.
        Assert.True(grid.IsFloorAt(RoomSettings.RoomSize - RoomPlan.Half, 0));
        Assert.True(grid.IsWallAt(RoomSettings.RoomSize + RoomPlan.Half, 0));
        Assert.False(grid.IsWallAt(3 * RoomSettings.RoomSize, 0));
    }
}
