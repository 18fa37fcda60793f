/*
 * Drives the whole game headless through its buttons: a MenuGame plays hole 1.1, which puts a run
 * on the shelf, and the test then asks for that run from the win panel, the world card or the
 * world's screen. A ReplayPlayer on the scene's GameManager object is the sign that a replay is
 * on, since the replay uses the same scene as play. Most clicks that change the scene are followed
 * by a step, and the scene and manager are looked up again after it.
 */
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Game.Replays;
using Minigolf.Tests.Game.Menus;

namespace Minigolf.Tests.Game.Replays;

/// <summary>Watching a kept run from the win panel and from a world's screen: the replay plays the run, writes nothing, and leaves to where it came from.</summary>
public class WatchTests
{
    [Fact]
    public void Watch_on_the_win_panel_plays_the_run_again_at_a_chosen_speed_writes_nothing_and_leaves_to_the_next_hole_of_the_same_visit()
    {
        using var game = new MenuGame().Start();
        game.PlayHole("ButtonFirstWorld", "1.1");
        // Copied to a list now, so that the comparison after the replay is with the entries as
        // they stood before it.
        var records = game.Records.Entries.ToList();
        var kept = ReplayShelf.Of(game.Host.Runtime).Best("1.1")!;
        Assert.Equal(1, kept.Strokes);

        game.Click(WinPanelReplays.WatchButton);
        game.Host.Step();
        Assert.Equal("SP_1", game.Scene.Name);
        var player = GameManager.In(game.Scene)!.GetComponent<ReplayPlayer>()!;
        Assert.Equal("1.1", GameManager.In(game.Scene)!.holeName!.Text);
        game.Click(WatchBar.SpeedButton);
        Assert.Equal(2, player.speed);
        game.Host.Step();
        Assert.True(game.Host.Runtime.FastForward.Rate >= 2f, "the game asks to be shown twice as fast");
        // The outcome stays null until the replay is over; the limit of 1200 steps makes a stuck
        // replay fail instead of hang.
        Assert.True(game.Host.StepUntil(() => player.Outcome != null, 1200));
        Assert.Equal(ReplayVerdict.Reproduced, player.Outcome!.Verdict);
        // Ninety more steps give a late button or a late write the time to appear before the
        // checks that there is none.
        game.Host.Step(90);
        // The win panel sums the replay up; only the bar leads out.
        Assert.Null(game.Scene.Find(Minigolf.Game.Common.ObjectNames.NextButton));
        Assert.Equal(records, game.Records.Entries.ToList());
        // Compared as written text, so each value the file holds counts and not just the strokes.
        Assert.Equal(ReplayFile.Write(kept), ReplayFile.Write(ReplayShelf.Of(game.Host.Runtime).Best("1.1")!));

        game.Click(WatchBar.LeaveButton);
        game.Host.Step();
        Assert.Equal("SP_1", game.Scene.Name);
        // Levels count from 0, so 1 is the second hole; the scene's name is the same for both and
        // would not show the move.
        Assert.Equal(1, GameManager.In(game.Scene)!.currentLevel);
        Assert.Null(GameManager.In(game.Scene)!.GetComponent<ReplayPlayer>());
        // The scorecard of the visit still counts the hole played before watching.
        Assert.Equal(1, GameManager.In(game.Scene)!.GetComponent<WorldCard>()!.Visit.Played[0]);
    }

    /// <summary>
    /// The clip goes to a folder on disk, so this game gets a record store opened in a temporary
    /// profile.
    /// </summary>
    [Fact]
    public void Save_clip_on_the_win_panel_writes_the_run_s_clip_into_the_profile_while_play_goes_on()
    {
        using var profile = new Minigolf.Tests.Engine.Storage.TempFolder();
        using var game = new MenuGame(Minigolf.Engine.Storage.RecordStore.Open(profile.Path, Minigolf.Engine.Logging.GameLog.Captured())).Start();
        game.PlayHole("ButtonFirstWorld", "1.1");
        game.Click(WinPanelReplays.SaveClipButton);
        var note = game.Find("WinBest").GetComponent<Minigolf.Engine.Ui.Label>()!;
        Assert.Equal("Saving the clip...", note.Text);
        var clip = Path.Combine(profile.Path, ReplayActions.ClipsFolder, "1.1.png");
        // The wait is bounded by real time, not by steps, and the game is stepped throughout so
        // that the note can change. If the minute runs out, the next check fails and shows the
        // note as it stood.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!note.Text.StartsWith("Clip saved", StringComparison.Ordinal) && DateTime.UtcNow < deadline) game.Host.Step();
        Assert.Equal("Clip saved in the profile as clips/1.1.png", note.Text);
        // These four bytes open every PNG file: 137, then the letters PNG.
        Assert.Equal([137, 80, 78, 71], File.ReadAllBytes(clip)[..4]);
    }

    [Fact]
    public void The_world_card_plays_a_hole_s_run_when_its_strokes_are_pressed_and_says_when_none_is_kept()
    {
        using var game = new MenuGame().Start();
        game.PlayHole("ButtonFirstWorld", "1.1");
        var card = GameManager.In(game.Scene)!.GetComponent<WorldCard>()!;
        // Moves on to hole 1.2, which is not played, so the card has one hole with a run and one
        // without.
        game.Click(Minigolf.Game.Common.ObjectNames.NextButton);
        card.Show();
        game.Settle();
        game.Click("CardStrokes2");
        Assert.Equal("No run of hole 1.2 is kept yet: finish it first.", card.countsText!.Text);
        game.Click("CardStrokes1");
        game.Host.Step();
        Assert.NotNull(GameManager.In(game.Scene)!.GetComponent<ReplayPlayer>());
    }

    [Fact]
    public void A_world_s_screen_switches_to_watching_and_says_when_a_hole_has_no_run_kept()
    {
        using var game = new MenuGame().Start();
        game.PlayHole("ButtonFirstWorld", "1.1");
        game.Click("ButtonIGMenu");
        game.Click(ObjectNames.QuitButton);
        game.Host.Step();
        game.Click("ButtonFirstWorld");
        game.Settle();
        game.Click(WatchToggle.ButtonName + "FirstWorld");
        game.Click("ButtonHole1.2");
        // A hole without a run must leave the player on the menu with a message, not start the
        // hole for play.
        Assert.Equal("MainMenu", game.Scene.Name);
        game.Settle();
        Assert.Equal("No run of hole 1.2 is kept yet: finish it first.", game.LabelText("TextErrorMessage"));
        game.Click("ButtonHole1.1");
        game.Host.Step();
        Assert.Equal("SP_1", game.Scene.Name);
        Assert.NotNull(GameManager.In(game.Scene)!.GetComponent<ReplayPlayer>());
        game.Click(WatchBar.LeaveButton);
        game.Host.Step();
        // The replay was started from the menu, so leaving goes back there and not to a next hole.
        Assert.Equal("MainMenu", game.Scene.Name);
    }
}
