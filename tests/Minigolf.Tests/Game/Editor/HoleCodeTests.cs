/*
 * Carries a hole through the clipboard as text, using two editors so that nothing but the code can
 * pass between them. The first test compares the design snapshots of sender and receiver. The
 * second feeds the paste button empty, foreign, damaged and well-encoded but meaningless text, and
 * checks both the refusal and that the board is untouched.
 */
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

/// <summary>A hole passed on as a code: copied by Share, read back by Paste code as the very hole, and a damaged or foreign code refused in one line.</summary>
public class HoleCodeTests
{
    private const string Hole = "world 2 T\nhole 1\npar 2\nstrokes 5\nlayout\n#########\n#S..~..O#\n#########\nend\nbumper 4 2\n";

    [Fact]
    public void Share_copies_the_board_s_hole_and_paste_code_brings_the_very_hole_back_onto_another_board()
    {
        using var game = new EditorGame();
        game.Board.Restore(DesignedHole.FromHole(CourseElements.Parse(Hole, "t.course").Holes[0], 2));
        game.Host.Step();
        // Taken from the board after loading, so the later comparison is between two boards'
        // designs and not against the course text.
        var shared = game.Design.Snapshot();
        game.Click("ButtonShareCode");
        var code = game.Host.Runtime.Clipboard.Text;
        Assert.True(code.StartsWith(HoleCode.Prefix, StringComparison.Ordinal), game.Status);
        Assert.Contains("code is on the clipboard", game.Status);

        using var friend = new EditorGame();
        friend.Host.Runtime.Clipboard.Text = code;
        friend.Click("ButtonPasteCode");
        Assert.Equal(shared, friend.Design.Snapshot());
        Assert.Equal("The code's hole is on the board. Save it to keep it.", friend.Status);
    }

    [Theory]
    [InlineData("", "There is no code to read: copy a hole's code first.")]
    [InlineData("https://example.org/a-hole", "This is not a Minigolf hole code: a hole's code starts with \"MG1-\".")]
    [InlineData("cut", "This hole code is damaged: some of it is missing or changed. Copy it again whole.")]
    [InlineData("changed", "This hole code is damaged: some of it is missing or changed. Copy it again whole.")]
    [InlineData("not a course", "This code's hole cannot be used (line 1: ")]
    public void A_damaged_or_foreign_code_is_refused_in_one_line_and_the_board_keeps_its_design(string damage, string message)
    {
        var good = HoleCode.Encode(Hole);
        // The first three names stand for codes made here; other values go on the clipboard as
        // they are. "changed" swaps the character at index 10 for 'A', or for 'B' if it is 'A'
        // already, so the code always differs. "not a course" is encoded properly, so it gets past
        // the damage check and fails only when its text is read as a course.
        var code = damage switch
        {
            "cut" => good[..(good.Length / 2)],
            "changed" => good[..10] + (good[10] == 'A' ? 'B' : 'A') + good[11..],
            "not a course" => HoleCode.Encode("not a course\n"),
            _ => damage,
        };
        using var game = new EditorGame();
        var before = game.Design.Snapshot();
        game.Host.Runtime.Clipboard.Text = code;
        game.Click("ButtonPasteCode");
        Assert.StartsWith(message, game.Status);
        Assert.EndsWith("The board keeps the design it shows.", game.Status);
        Assert.DoesNotContain('\n', game.Status);
        Assert.Equal(before, game.Design.Snapshot());
    }
}
