/*
 * Runs ReplayShelf against a real folder: each test opens a shelf in its own TempFolder, offers it
 * runs built by Run and reads them back with Best and Holes. The second test also writes straight
 * to the path the shelf gives for a hole, to stage a cut-off save and then a damaged file. The
 * captured log and the folder's listing show what became of the damaged file.
 */
using Minigolf.Engine.Logging;
using Minigolf.Game.Replays;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Game.Replays;

/// <summary>The kept runs on disk: the best of each hole, saved whole or not at all, a damaged file kept aside.</summary>
public class ReplayShelfTests
{
    /// <summary>
    /// Makes as many shots as strokes; the last one alone has null as its third value, and x tells
    /// apart runs that are otherwise equal.
    /// </summary>
    private static Replay Run(string hole, int strokes, float x = 1f) => new()
    {
        Hole = hole, MadeBy = "test", Course = "0123456789abcdef", Strokes = strokes,
        Shots = [.. Enumerable.Range(0, strokes).Select(i => new ReplayShot(i, new System.Numerics.Vector2(x, i), i == strokes - 1 ? null : new(i, 0f)))],
    };

    [Fact]
    public void A_run_replaces_the_kept_one_when_it_is_as_good_or_better_and_erasing_all_leaves_none()
    {
        using var profile = new TempFolder();
        var shelf = ReplayShelf.InProfile(profile.Path, GameLog.Captured());
        Assert.True(shelf.Offer(Run("1.7", 3)));
        Assert.False(shelf.Offer(Run("1.7", 4)));
        Assert.True(shelf.Offer(Run("1.7", 3, x: 2f)));
        Assert.Equal(2f, shelf.Best("1.7")!.Shots[0].Force.X);
        Assert.True(shelf.Offer(Run("rooms-42", 5)));
        Assert.True(shelf.Offer(Run("1.10", 2)));
        // Neither text order, which puts 1.10 before 1.7, nor the order of offering gives this
        // list.
        Assert.Equal(["1.7", "1.10", "rooms-42"], shelf.Holes());
        shelf.EraseAll();
        Assert.Empty(shelf.Holes());
        Assert.Null(shelf.Best("1.7"));
    }

    // A kill during a save leaves the old file whole and the new text in a temporary beside it, never in the file.
    [Fact]
    public void A_save_cut_short_leaves_the_old_run_and_a_damaged_file_is_kept_aside_and_told()
    {
        using var profile = new TempFolder();
        var log = GameLog.Captured();
        var shelf = ReplayShelf.InProfile(profile.Path, log);
        shelf.Offer(Run("2.3", 3));
        var path = shelf.PathOf("2.3")!;
        var text = ReplayFile.Write(Run("2.3", 2));
        File.WriteAllText(path + ".tmp", text[..(text.Length / 2)]);
        Assert.Equal(3, shelf.Best("2.3")!.Strokes);
        Assert.Equal(["2.3"], shelf.Holes());

        File.WriteAllText(path, text[..(text.Length / 2)]);
        Assert.Null(shelf.Best("2.3"));
        Assert.Contains(log.Lines, line => line.StartsWith($"Replay file {path} is damaged (", StringComparison.Ordinal) && line.Contains("kept aside"));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "2.3.replay.damaged-*"));
        // Four strokes are worse than the three kept at first, yet the run is taken because the
        // damaged file no longer counts.
        Assert.True(shelf.Offer(Run("2.3", 4)));
        Assert.Equal(4, shelf.Best("2.3")!.Strokes);
    }
}
