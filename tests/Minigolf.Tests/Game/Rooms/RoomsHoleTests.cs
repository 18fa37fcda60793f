/*
 * Plays the Rooms scene as a hole: how a settled layout is set up, what a finished one records,
 * and how another layout is chosen. Most tests build a RoomsGame from a seed and call Settle
 * before they touch the ball, which is inactive until then. Finish takes the last shot and waits
 * for the win panel, which WinLabel and Label read. The tests of new layouts replace the clock,
 * because both the day's seed and the drawn ones depend on it.
 */
using System.Numerics;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Rooms;
using Minigolf.Tests.Engine.Services;

namespace Minigolf.Tests.Game.Rooms;

public class RoomsHoleTests
{
    private static string Label(RoomsGame game, string name) => game.Scene.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Writes each room as its cell and plan in the grid's order, so two layouts are equal only if
    /// their rooms also come in the same order.
    /// </summary>
    private static List<string> Layout(RoomsGame game)
    {
        var grid = game.Grid;
        var cells = new List<string>();
        foreach (var cell in grid.Cells) cells.Add($"{cell} {grid[cell]}");
        return cells;
    }

    [Fact]
    public void TheSettledLayoutIsOneHoleWithTheCupInTheRoomFarthestByWalkingAndTheBallInTheStartingRoom()
    {
        var game = new RoomsGame(seed: 3);
        Assert.False(game.Ball.ActiveSelf);
        Assert.True(game.Settle());

        var walk = game.Course.Walk;
        var distances = game.Grid.Walk((0, 0));
        // As many entries as rooms means that every room can be reached from the start.
        Assert.Equal(game.Grid.Count, distances.Count);
        // The walk includes the starting room, so a walk of n rooms is n - 1 steps long.
        foreach (var cell in game.Grid.Cells) Assert.True(Steps(distances, cell) <= walk.Count - 1);
        var cup = game.Scene.FindWithTag(Tags.Cup)!.Transform.Position;
        Assert.Equal(new Vector3(walk[^1].X, walk[^1].Y, 0f) * RoomSettings.RoomSize, cup);
        Assert.True(game.Ball.ActiveSelf);
        Assert.Equal(Vector3.Zero, game.Ball.Transform.Position);
        Assert.Equal("Layout 3", Label(game, ObjectNames.HoleName));
        Assert.Equal("Par " + LayoutPar.For(walk), Label(game, ObjectNames.Par));
        Assert.Equal(LayoutPar.MaxStroke(LayoutPar.For(walk)).ToString(), Label(game, "StrokesLeft"));
    }

    /// <summary>
    /// Follows the map from each room to the one before it and counts until a room is its own
    /// predecessor, which marks the start. The cell must be in the map, or the lookup throws.
    /// </summary>
    private static int Steps(Dictionary<(int X, int Y), (int X, int Y)> previous, (int X, int Y) cell)
    {
        var steps = 0;
        for (; previous[cell] != cell; cell = previous[cell]) steps++;
        return steps;
    }

    [Fact]
    public void TheSameSeedGrowsTheSameLayoutAndAnotherSeedAnother()
    {
        var first = new RoomsGame(seed: 7);
        var again = new RoomsGame(seed: 7);
        var other = new RoomsGame(seed: 8);
        Assert.True(first.Settle() && again.Settle() && other.Settle());

        Assert.Equal(Layout(first), Layout(again));
        Assert.NotEqual(Layout(first), Layout(other));
    }

    [Fact]
    public void TheBestOfTheSeedIsKeptUnderItsOwnKeyAndAHoleInOneCountsForNoWorldOrAchievement()
    {
        var records = RecordStore.InMemory();
        // A best of 4 is there beforehand, so the single stroke has to replace a record and not
        // just fill an empty one.
        records.SetInt(RecordKeys.RoomsBest(3), 4);
        var game = new RoomsGame(seed: 3, records);
        game.Host.Runtime.GamesService.Authenticate(_ => { });
        Assert.True(game.Settle());
        var cup = game.Scene.FindWithTag(Tags.Cup)!.Transform.Position;

        // The ball starts 1.5 units left of the cup, in line with it, so a shot at 0° runs
        // straight in.
        game.PlaceBall(cup - new Vector3(1.5f, 0f, 0f));
        Finish(game, 0.6f);
        Assert.Equal("HOLE IN ONE", WinLabel(game, 0));
        Assert.Equal("Best so far: 1", Label(game, "WinBest"));
        // The whole store holds this one key, so the run wrote nothing for a world or an
        // achievement.
        Assert.Equal(new[] { RecordKeys.RoomsBest(3) }, records.Entries.Select(e => e.Key));
        Assert.Equal(1, records.GetInt(RecordKeys.RoomsBest(3)));
        Assert.Equal("Best: 1", Label(game, "BestText"));
        Assert.Null(((LocalGamesService)game.Host.Runtime.GamesService).UnlockedAt(GameServiceIds.achievement_hole_in_one));

        // Once more, in two strokes: the best stays, and the win panel says so.
        game.Manager.ResetLevel();
        game.PlaceBall(cup - new Vector3(1.5f, 0f, 0f));
        // The first stroke goes away from the cup on purpose and the ball must come to rest before
        // the next; the second then has farther to go, hence the stronger pull.
        game.Shoot(180f, 0.3f);
        Assert.True(game.Host.StepUntil(() => game.BallResting, 600));
        Finish(game, 1.2f);
        Assert.Equal("Best so far: 1 (this time 2)", Label(game, "WinBest"));
        Assert.Equal(1, records.GetInt(RecordKeys.RoomsBest(3)));
    }

    private static void Finish(RoomsGame game, float pull)
    {
        game.Shoot(0f, pull);
        // The ball goes inactive when it drops. At 60 steps a second, 600 steps allow it ten
        // seconds.
        Assert.True(game.Host.StepUntil(() => !game.Ball.ActiveSelf, 600), "the ball did not drop into the cup");
        game.Host.Step(30);
    }

    private static string WinLabel(RoomsGame game, int child) =>
        game.Manager.panelWinLevel!.Transform.GetChild(child).GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void NewLayoutGrowsAnotherSeedAndTheLayoutOfTheDayOneNamedByTheUtcDate()
    {
        // Half past eleven at night in UTC is already the next morning ten hours east: the day is UTC's.
        var east = TimeZoneInfo.CreateCustomTimeZone("UTC+10", TimeSpan.FromHours(10), "UTC+10", "UTC+10");
        var game = new RoomsGame(seed: 3, clock: new ManualClock(new DateTimeOffset(2026, 3, 14, 23, 30, 0, TimeSpan.Zero)) { Zone = east });
        Assert.True(game.Settle());
        var menu = game.Scene.Find("RoomsCanvas")!.GetComponent<RoomsMenu>()!;

        menu.ClicOnNewLayoutButton();
        // One step lets the chosen layout's scene take over; without it, Settle could still find
        // the old course, which is already settled.
        game.Host.Step();
        Assert.True(game.Settle());
        var drawn = game.Course.seed;
        Assert.NotEqual(3, drawn);
        Assert.InRange(drawn, 1, LayoutChoice.LargestDrawnSeed);

        // The menu found earlier belongs to the scene that was replaced, so it is looked up again.
        menu = game.Scene.Find("RoomsCanvas")!.GetComponent<RoomsMenu>()!;
        menu.ClicOnLayoutOfTheDayButton();
        game.Host.Step();
        Assert.True(game.Settle());
        // The date read as digits: 2026, 03 and 14 give 20260314. The zone's own date would end in
        // 15.
        Assert.Equal(20260314, game.Course.seed);
        Assert.Equal("Layout 20260314", Label(game, ObjectNames.HoleName));
    }

    [Fact]
    public void TwoSessionsStartedAlikeGrowTheirOwnNewLayoutsAndOneMomentAlwaysTheSame()
    {
        // Only the choice is made here and no layout is grown, so there is nothing to settle. Both
        // sessions start from seed 1, which leaves the clock as the one difference between them.
        int FirstNew(DateTimeOffset at)
        {
            var game = new RoomsGame(seed: 1, clock: new ManualClock(at));
            var choice = LayoutChoice.For(game.Host.Runtime);
            choice.PickNew(game.Host.Runtime);
            return choice.Seed;
        }

        var monday = new DateTimeOffset(2026, 3, 16, 18, 0, 0, TimeSpan.Zero);
        Assert.NotEqual(FirstNew(monday), FirstNew(monday.AddMinutes(1)));
        Assert.Equal(FirstNew(monday), FirstNew(monday));
        Assert.NotEqual(1, FirstNew(monday));
    }
}
