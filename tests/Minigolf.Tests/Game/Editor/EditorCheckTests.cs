using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

/// <summary>Check runs one at a time, stops when cancelled or when the editor is left, and says when what it found no longer holds.</summary>
public class EditorCheckTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    // A short straight hole that the checker finishes in one stroke.
    private const string Straight = "world 1 T\nhole 1\npar 2\nstrokes 5\nlayout\n#########\n#S.....O#\n#########\nend\n";

    // The cup walled in: no way is ever found, so the search goes on through the whole allowance.
    private const string Sealed = "world 1 T\nhole 1\npar 20\nstrokes 99\nlayout\n#####################\n#S.........#########\n#..........#.......#\n#..........#...O...#\n#..........#########\n#####################\nend\n";

    private static EditorGame With(string course)
    {
        var game = new EditorGame();
        game.Board.Restore(DesignedHole.FromHole(CourseElements.Parse(course, "t.course").Holes[0]));
        return game;
    }

    private static EditorChecks Checks(EditorGame game) => game.Component<EditorChecks>(DesignBoard.ObjectName);

    private static string Result(EditorGame game) => game.Text("CheckResult");

    // Past its set-up (a game built for each worker, which a busy machine can make slow) and
    // playing shots on every worker: what a Cancel has to stop.
    private static void UnderWay(HoleCheckRun run)
    {
        Assert.True(SpinWait.SpinUntil(() => run.ShotsPlayed >= 2 * HoleCheckRun.Workers, TimeSpan.FromMinutes(1)), "the check never got under way");
        Assert.False(run.IsDone);
    }

    [Fact]
    public void A_check_is_cancelled_by_its_button_and_no_worker_runs_a_second_later()
    {
        using var game = With(Sealed);
        game.Click("ButtonCheck");
        var run = Checks(game).Running!;
        Assert.Equal(EditorChecks.CancelCaption, game.Text(UiBuilding.ButtonTextName("ButtonCheck")));
        UnderWay(run);

        // The same button, or its key, cancels: it starts no second check beside the first.
        game.Key(Minigolf.Engine.Input.Key.K);
        Assert.True(run.Wait(Second), "a checker worker still runs a second after Cancel");
        game.Host.Step();
        Assert.Null(Checks(game).Running);
        Assert.Equal("Check cancelled.", Result(game));
        Assert.Equal(EditorChecks.CheckCaption, game.Text(UiBuilding.ButtonTextName("ButtonCheck")));
    }

    [Fact]
    public void Leaving_the_editor_cancels_the_check()
    {
        using var game = With(Sealed);
        game.Click("ButtonCheck");
        var run = Checks(game).Running!;
        UnderWay(run);
        game.Click("ButtonMainMenu");
        Assert.Equal(MainMenuSceneBuilder.SceneName, game.Scene.Name);
        Assert.True(run.Wait(Second), "a checker worker still runs a second after leaving the editor");
    }

    [Fact]
    public void A_result_is_out_of_date_once_the_design_changes_and_holds_again_when_the_change_is_undone()
    {
        using var game = With(Straight);
        game.Click("ButtonCheck");
        Assert.True(Checks(game).Running!.Wait(TimeSpan.FromMinutes(1)));
        game.Host.Step();
        Assert.StartsWith("Fewest strokes found: 1", Result(game));
        Assert.NotNull(game.Scene.Find("ButtonUseSuggestion"));

        // The cup taken away: what was found holds no more.
        game.Click("ButtonToolPieces");
        game.Click(ObjectNames.ItemsButton);
        game.Place((15, 6), "EntryRemoveCup(Clone)");
        Assert.Empty(game.Design.Cups);
        game.Host.Step();
        Assert.True(Checks(game).Stale);
        Assert.StartsWith(EditorChecks.OutOfDate + "Fewest strokes found: 1", Result(game));
        Assert.Null(game.Scene.Find("ButtonUseSuggestion"));

        game.Key(Minigolf.Engine.Input.Key.Z, control: true);
        game.Host.Step();
        Assert.False(Checks(game).Stale);
        Assert.StartsWith("Fewest strokes found: 1", Result(game));
    }

    // A ball crushed out by a mover is no gap in the walls: what Check says names where balls went out, and lets the designer look.
    [Fact]
    public void Shots_that_left_the_course_are_told_with_the_cells_they_went_out_at()
    {
        var shot = new Minigolf.Game.Checker.Shot(0f, 3f);
        var leak = new Minigolf.Game.Checker.Leak(System.Numerics.Vector2.Zero, shot, System.Numerics.Vector2.One);
        var hole = new Minigolf.Game.Checker.HoleCheck(1, 2, 5, new Minigolf.Game.Checker.CheckedLine([shot], true, false, []), 1, false, null, [leak, leak], [], 300, TimeSpan.Zero);
        var (text, par, _) = HoleCheckRun.Describe(hole, ["14,6", "14,6"]);
        Assert.Equal(2, par);
        Assert.Contains("The line is not steady", text);
        Assert.EndsWith("2 shots left the course at 14,6 (red rings): look there for a gap in the walls, or for what carried the ball out.", text);
    }
}
