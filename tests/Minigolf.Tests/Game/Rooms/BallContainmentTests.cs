/*
 * Checks that the walls of a grown layout hold the ball. Leak does the work: it shoots from the
 * middle of the given rooms and returns a description of the first escape, or null when there is
 * none. One test expects null for whole layouts; the other opens a gap in an outer wall and
 * expects a leak, which shows that the search can find one. FirstOuterSide and OuterWallColliders
 * choose that gap.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Ball;
using Minigolf.Game.Rooms;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Rooms;

public class BallContainmentTests
{
    private const int Directions = 60;

    /// <summary>
    /// Shoots at full power in sixty directions from the middle of each given room and follows the
    /// ball frame by frame; the first shot that takes it off the rooms, or puts it down on a wall, if any.
    /// </summary>
    private static string? Leak(RoomsGame game, IEnumerable<(int X, int Y)> rooms)
    {
        var grid = game.Grid;
        var rules = game.Ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        foreach (var (cx, cy) in rooms)
        {
            for (var i = 0; i < Directions; i++)
            {
                // The ball goes inactive when it drops into the cup, and a shot needs it active
                // again.
                if (!game.Ball.ActiveSelf) game.Manager.ResetLevel();
                game.Manager.SetMaxStroke();
                game.PlaceBall(new Vector3(cx, cy, 0f) * RoomSettings.RoomSize);
                // Sixty directions are 6° apart: i = 15 shoots at 90°, straight up.
                game.Shoot(i * 360f / Directions, WorldSettings.MaxDragDistance);
                var outside = false;
                game.Host.StepUntil(() =>
                {
                    var (x, y) = RoomsGame.Tile(game.Ball.Transform.Position);
                    // Once set, the flag stays set, so a ball that crosses the outside for a
                    // single frame is still caught.
                    outside |= !grid.IsFloorAt(x, y) && !grid.IsWallAt(x, y);
                    return outside || !game.Ball.ActiveSelf || game.BallResting;
                }, 1200);
                if (outside) return $"a shot at {i * 360 / Directions}° from room ({cx}, {cy}) left the layout";
                // The count is read and not cleared, which is enough because the first put-back
                // ends the search.
                if (rules.WallPutBacks > 0) return $"a shot at {i * 360 / Directions}° from room ({cx}, {cy}) came down on a wall";
            }
        }
        return null;
    }

    [Trait(Slow.Trait, Slow.Value)]
    [Fact]
    public void FullPowerShotsInSixtyDirectionsFromEveryRoomNeverLeaveTheLayoutNorComeDownOnAWall()
    {
        var leaks = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The upper bound is exclusive, so seeds 1, 2 and 3 run, each with a game of its own; only
        // the bag is shared between threads.
        Parallel.For(1, 4, seed =>
        {
            var game = new RoomsGame(seed);
            Assert.True(game.Settle());
            if (Leak(game, game.Grid.Cells) is { } leak) leaks.Add($"seed {seed}: {leak}");
        });
        Assert.Empty(leaks);
    }

    /// <summary>
    /// One room is enough here, as long as one of the sixty directions passes through the opened
    /// side.
    /// </summary>
    [Fact]
    public void TheShotsFindAGapInTheOuterWall()
    {
        var game = new RoomsGame(1);
        Assert.True(game.Settle());
        var (room, side) = FirstOuterSide(game.Grid);
        foreach (var collider in OuterWallColliders(game, room, side)) collider.Enabled = false;

        Assert.NotNull(Leak(game, new[] { room }));
    }

    /// <summary>
    /// Takes the first room in the grid's order with no room next to it on some side, whether or
    /// not its plan has a door there.
    /// </summary>
    private static ((int X, int Y) Room, Doors Side) FirstOuterSide(RoomGrid grid)
    {
        foreach (var cell in grid.Cells)
            foreach (var side in DoorSides.Each)
            {
                var (dx, dy) = side.Step();
                if (!grid.Has((cell.X + dx, cell.Y + dy))) return (cell, side);
            }
        throw new InvalidOperationException("a layout has an outer side");
    }

    // The wall colliders of a room that lie along one of its sides.
    private static List<BoxCollider2D> OuterWallColliders(RoomsGame game, (int X, int Y) room, Doors side)
    {
        var (dx, dy) = side.Step();
        var found = new List<BoxCollider2D>();
        foreach (var component in game.Scene.Components)
        {
            if (component is not BoxCollider2D { IsTrigger: false } box || box.GameObject.Tag != Minigolf.Game.Common.Tags.Walls) continue;
            var origin = box.Transform.Position;
            if (RoomsGame.Tile(origin) != (room.X * RoomSettings.RoomSize, room.Y * RoomSettings.RoomSize)) continue;
            // A box belongs to the side when its offset from the room's origin is exactly Half
            // along that side's axis. Both pieces beside a door match, since only that one axis is
            // compared.
            if ((dx != 0 && box.Offset.X == dx * RoomPlan.Half) || (dy != 0 && box.Offset.Y == dy * RoomPlan.Half)) found.Add(box);
        }
        return found;
    }
}
