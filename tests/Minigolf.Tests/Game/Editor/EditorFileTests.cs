/*
 * Drives a headless editor by clicks and keys and compares three things: the file label, the
 * question put before work is lost, and the text on disk. WithHole puts a known hole on the board
 * without a file, FileOf finds the file of a numbered slot so that a test can read or spoil it
 * behind the editor's back, and Asked and Question look at the open question. Where the board is
 * set directly or a load has ended, a frame is run before the label is read.
 */
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

/// <summary>The file label says whether the board is what the file holds; nothing is written over, or dropped, without a question.</summary>
public class EditorFileTests
{
    /// <summary>
    /// The walls ring a single row of floor, so a test gets a different design by moving one letter
    /// in that row.
    /// </summary>
    private const string Hole = "world 1 T\nhole 1\npar 2\nstrokes 5\nlayout\n#######\n#S...O#\n#######\nend\n";

    /// <summary>
    /// Builds the path from the profile folder and the editor's own folder and file names, so the
    /// tests meet the very file that Save and Load use for that slot.
    /// </summary>
    private static string FileOf(EditorGame game, int number) => Path.Combine(game.ProfilePath, DesignFiles.FolderName, DesignFiles.NameOf(number));

    /// <summary>
    /// Restores the parsed hole straight onto the board, so no file exists yet and the label starts
    /// as unsaved. The frame lets the label catch up with the board.
    /// </summary>
    private static EditorGame WithHole()
    {
        var game = new EditorGame();
        game.Board.Restore(DesignedHole.FromHole(CourseElements.Parse(Hole, "t.course").Holes[0]));
        game.Host.Step();
        return game;
    }

    private static EditorQuestion Question(EditorGame game) => game.Component<EditorQuestion>(EditorQuestion.ObjectName);

    /// <summary>
    /// The question counts as open while the scene finds its object, so a question that is closed
    /// must not be found by name.
    /// </summary>
    private static bool Asked(EditorGame game) => game.Scene.Find(EditorQuestion.ObjectName) != null;

    [Fact]
    public void Saved_means_the_board_is_what_the_file_holds_and_a_failed_load_leaves_the_selector_on_the_design_shown()
    {
        using var game = WithHole();
        Assert.Equal("* hole-1.course (empty)", game.FileLabel);
        game.Click("ButtonSave");
        Assert.Equal("hole-1.course (saved)", game.FileLabel);
        game.Click("ButtonParUp");
        Assert.Equal("* hole-1.course (changed)", game.FileLabel);
        // Undo brings back the par that was saved, and the label returns to saved without another
        // write: it follows the design itself, not whether something was touched since.
        game.Click("ButtonUndo");
        Assert.Equal("hole-1.course (saved)", game.FileLabel);

        // Garbage in slot 3: loading it fails, and the selector goes back to hole 1, which the board shows.
        File.WriteAllText(FileOf(game, 3), "not a course\n");
        // Two presses take the selector from slot 1 to slot 3; the board still shows hole 1.
        game.Click("ButtonFileNext");
        game.Click("ButtonFileNext");
        Assert.Equal("hole-3.course (cannot be loaded)", game.FileLabel);
        game.Click("ButtonLoad");
        Assert.StartsWith("hole-3.course could not be loaded (line 1: ", game.Status);
        game.Host.Step();
        Assert.Equal("hole-1.course (saved)", game.FileLabel);

        // So Save writes hole 1 where it came from, and hole 3 is left as it was.
        game.Click("ButtonSave");
        // Slot 1 holds this very design, so saving over it loses nothing and no question opens.
        Assert.False(Asked(game));
        Assert.Equal("not a course\n", File.ReadAllText(FileOf(game, 3)));
    }

    [Fact]
    public void A_hole_written_by_hand_in_its_own_spacing_counts_as_saved_once_loaded()
    {
        using var game = new EditorGame();
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(game, 1))!);
        // Extra spaces, blank lines, strokes before par and a bumper after the layout: the text
        // differs from Hole's tidy form, so the label can say saved only if designs are compared
        // and not characters.
        File.WriteAllText(FileOf(game, 1), "world 1   Mine\n\n\nhole 1\nstrokes 5\npar 2\nlayout\n#######\n#S...O#\n#######\nend\n\nbumper  3 2\n");
        game.Click("ButtonLoad");
        game.Host.Step();
        Assert.Equal("hole-1.course (saved)", game.FileLabel);
    }

    [Fact]
    public void Saving_over_another_design_and_dropping_unsaved_work_are_asked_first()
    {
        using var game = WithHole();
        game.Click("ButtonSave");
        // Kept to prove later that a refused save leaves the file's text alone and an accepted one
        // replaces it.
        var first = File.ReadAllText(FileOf(game, 1));

        // A new hole after saving drops nothing: no question.
        game.Click("ButtonNew");
        Assert.False(Asked(game));
        // Moves the O one tile left, which makes a design that slot 1 does not hold while the
        // selector still points there.
        game.Board.Restore(DesignedHole.FromHole(CourseElements.Parse(Hole.Replace("#S...O#", "#S..O.#"), "t.course").Holes[0]));
        game.Host.Step();
        Assert.Equal("* hole-1.course (another design)", game.FileLabel);

        game.Click("ButtonSave");
        Assert.Equal("hole-1.course holds another design. Save the board over it?", Question(game).Text);
        // While the question is open, the board and the shortcuts wait: Ctrl+N does nothing.
        game.Key(Minigolf.Engine.Input.Key.N, control: true);
        // With the tiles tool open this press would draw a wall, so the snapshot below shows that
        // the board did not take it.
        game.Tap(3, 3);
        Assert.DoesNotContain(game.Design.Snapshot().Walls, w => w.Cell == new Minigolf.Engine.Rendering.Cell(3, 3, 0));
        // The same key without Ctrl answers no: the question closes and the file keeps its first
        // text.
        game.Key(Minigolf.Engine.Input.Key.N);
        Assert.False(Asked(game));
        Assert.Equal(first, File.ReadAllText(FileOf(game, 1)));

        game.Click("ButtonSave");
        game.Key(Minigolf.Engine.Input.Key.Y);
        Assert.NotEqual(first, File.ReadAllText(FileOf(game, 1)));
        Assert.Equal("hole-1.course (saved)", game.FileLabel);

        // Unsaved work: New and Load ask; keeping it changes nothing.
        game.Click("ButtonParUp");
        // Taken after the par change, so the comparison below covers the unsaved work as well as
        // the hole.
        var board = game.Design.Snapshot();
        game.Key(Minigolf.Engine.Input.Key.N, control: true);
        Assert.StartsWith("The board has changes that are in no file. Drop them and start a new hole?", Question(game).Text);
        game.Answer(yes: false);
        game.Click("ButtonLoad");
        Assert.StartsWith("The board has changes that are in no file. Drop them and load hole-1.course?", Question(game).Text);
        // Escape refuses like the No button; the snapshot is the same after both refusals.
        game.Key(Minigolf.Engine.Input.Key.Escape);
        Assert.Equal(board, game.Design.Snapshot());
        game.Click("ButtonLoad");
        game.Answer(yes: true);
        Assert.Equal("Loaded hole-1.course.", game.Status);
        // The accepted load replaced the changed par with the file's, so board and file agree
        // again.
        Assert.Equal("hole-1.course (saved)", game.FileLabel);
    }

    [Fact]
    public void A_failed_write_says_why_and_keeps_the_design()
    {
        using var game = WithHole();
        // A folder where the file would go: it cannot be written.
        Directory.CreateDirectory(FileOf(game, 1));
        var board = game.Design.Snapshot();
        game.Click("ButtonSave");
        // Only the start is compared, because the reason in the brackets comes after it and is not
        // what the test fixes.
        Assert.StartsWith("Not saved: hole-1.course cannot be written (", game.Status);
        Assert.Equal(board, game.Design.Snapshot());
        // The star stays: after a failed save the board must still count as unsaved, or the work
        // could be dropped without a question.
        Assert.StartsWith("* hole-1.course", game.FileLabel);
    }
}
