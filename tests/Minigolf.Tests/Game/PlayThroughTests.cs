using Minigolf.Engine.Logging;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;
using Minigolf.Game.Ball;
using Minigolf.Game.Checker;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Tests.Game.Menus;
using Xunit.Abstractions;

namespace Minigolf.Tests.Game;

/// <summary>
/// The whole game played as a player plays it: from the main menu, by clicks and by the drags
/// of the lines the checker found, every hole of every installed world; then the records file
/// is read back and must hold what such a player earned, no more and no less.
/// </summary>
public class PlayThroughTests(ITestOutputHelper output)
{
    private static readonly string[] WorldButtons = { "ButtonFirstWorld", "ButtonSecondWorld", "ButtonThirdWorld" };

    [Trait(Slow.Trait, Slow.Value)]
    [Fact]
    public void Every_hole_played_from_the_menu_with_the_checker_s_lines_leaves_exactly_the_earned_records()
    {
        var profile = Directory.CreateTempSubdirectory("minigolf-playthrough-").FullName;
        var expected = new Dictionary<string, object>();
        using (var game = MenuGame.OnContent(Path.Combine(AppContext.BaseDirectory, "content"), RecordStore.Open(profile, GameLog.Captured())))
        {
            game.Start();
            foreach (var world in CheckedWorlds.Installed())
            {
                foreach (var hole in CheckedWorlds.Report(world).Holes)
                {
                    var key = HoleKey.Of(world, hole.Number);
                    var best = int.MaxValue;
                    foreach (var line in LinesFor(hole))
                    {
                        PlayFromTheMenu(game, world, key, line);
                        best = Math.Min(best, Shot.Strokes(line));
                    }
                    expected[key] = best;
                    expected[RecordKeys.Medal(key)] = ScoreNames.Medal(best, hole.Par);
                    if (hole.HasGem) expected[RecordKeys.Gem(key)] = RecordValues.GemGot;
                }
                var service = (LocalGamesService)game.Host.Runtime.GamesService;
                var board = LeaderboardsCatalog.ForWorld(world)!;
                Assert.Equal(SumOfBests(expected, world), service.Best(board.Id)?.Score);
            }
            AddAchievements(expected);
            game.Host.Step();
        }
        var written = RecordStore.Open(profile, GameLog.Captured());
        var actual = new Dictionary<string, object>();
        foreach (var (key, value) in written.Entries) actual[key] = value;
        Assert.Equal(Sorted(expected), Sorted(actual));
    }

    /// <summary>
    /// The gold line, and the gem line as well where it is not gold itself: a player after every
    /// medal and gem plays the hole twice; the records keep the better result.
    /// </summary>
    private static List<IReadOnlyList<Shot>> LinesFor(HoleCheck hole)
    {
        Assert.True(hole.Gold, $"hole {hole.Number} has no proven gold line");
        var lines = new List<IReadOnlyList<Shot>> { hole.Shots! };
        if (!hole.HasGem) return lines;
        Assert.NotNull(hole.GemShots);
        if (ReferenceEquals(hole.GemShots, hole.Shots)) return lines;
        lines.Add(hole.GemShots!);
        return lines;
    }

    // Every hole is picked in the menu, so that it starts as the checker played it: with the
    // scene, and everything on the hole that moves with time, just started.
    private void PlayFromTheMenu(MenuGame game, int world, string key, IReadOnlyList<Shot> line)
    {
        game.Click(WorldButtons[world - 1]);
        game.Settle();
        game.Click("ButtonHole" + key);
        Assert.Equal("SP_" + world, game.Scene.Name);
        // The press loads the world as its frame ends; the checker's lines count their first wait
        // from the scene's first frame, so that frame runs before the first shot's wait begins.
        game.Host.Step();
        var camera = game.Scene.MainCamera!;
        var ball = game.Find(ObjectNames.Ball);
        var rules = ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        foreach (var shot in line)
        {
            BallShots.Shoot(game.Host, shot);
            game.Host.StepUntil(() => !ball.ActiveSelf || rules.checkGM, 3600);
        }
        output.WriteLine($"{key}: {string.Join(", ", line)}");
        // The win panel shows once the ball has dropped into the cup.
        Assert.True(game.Host.StepUntil(() => game.Scene.Find("PanelWinLevel") != null, 60), $"hole {key} was not finished by {string.Join(", ", line)}");
        game.Click("ButtonIGMenu");
        game.Click(ObjectNames.QuitButton);
        game.Host.Step();
        Assert.Equal("MainMenu", game.Scene.Name);
    }

    private static int? SumOfBests(Dictionary<string, object> records, int world)
    {
        var sum = 0;
        for (var hole = 1; hole <= Worlds.HolesPerWorld; hole++)
            sum += (int)records[HoleKey.Of(world, hole)];
        return sum;
    }

    /// <summary>The marks a player with these results earns, each for a condition that holds.</summary>
    private static void AddAchievements(Dictionary<string, object> records)
    {
        foreach (var achievement in AchievementsCatalog.All)
        {
            var earned = achievement.Condition switch
            {
                AchievementCondition.AllMedals => Every(records, achievement.World, hole => records.ContainsKey(RecordKeys.Medal(hole))),
                AchievementCondition.AllGold => Every(records, achievement.World, hole => Equals(records.GetValueOrDefault(RecordKeys.Medal(hole)), RecordValues.Gold)),
                AchievementCondition.AllGems => GemsOf(records, achievement.World),
                _ when achievement.Number == 1 => records.Values.Any(v => Equals(v, 1)),
                _ => records.Values.Any(v => Equals(v, RecordValues.GemGot)),
            };
            if (earned) records[RecordKeys.AchievementMark(achievement.Number)] = 1;
        }
    }

    private static bool Every(Dictionary<string, object> records, int world, Func<string, bool> holds)
    {
        for (var hole = 1; hole <= Worlds.HolesPerWorld; hole++)
            if (!holds(HoleKey.Of(world, hole))) return false;
        return true;
    }

    private static bool GemsOf(Dictionary<string, object> records, int world) =>
        Worlds.GemHoles(world).All(hole => records.ContainsKey(RecordKeys.Gem(HoleKey.Of(world, hole))));

    private static List<string> Sorted(Dictionary<string, object> records) =>
        records.Select(r => $"{r.Key} = {r.Value}").Order(StringComparer.Ordinal).ToList();
}
