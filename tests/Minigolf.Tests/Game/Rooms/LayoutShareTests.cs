/*
 * Covers the text that names a layout in both directions, and the buttons that carry it through
 * the clipboard. The theory checks LayoutShare alone, writing a line and reading its seed back.
 * The other test clicks share and paste in a running Rooms scene and watches the course's seed.
 */
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

/// <summary>A layout of rooms passed on by a line of text: its seed, or the day's result.</summary>
public class LayoutShareTests
{
    /// <summary>
    /// The day's form needs both a seed that reads as a date and a best above 0. So 20270105 with
    /// best 0 gets the plain line, and so does 42 with best 3.
    /// </summary>
    [Theory]
    [InlineData(248029, 7, 0, "Minigolf rooms layout 248029")]
    [InlineData(20270105, 7, 0, "Minigolf rooms layout 20270105")]
    [InlineData(20270105, 7, 6, "Minigolf rooms 2027-01-05: 6 strokes, par 7 (1 under)")]
    [InlineData(20270105, 7, 9, "Minigolf rooms 2027-01-05: 9 strokes, par 7 (2 over)")]
    [InlineData(42, 3, 3, "Minigolf rooms layout 42")]
    public void A_layout_is_shared_by_a_line_that_reads_back_as_its_seed(int seed, int par, int best, string line)
    {
        Assert.Equal(line, LayoutShare.Line(seed, par, best));
        Assert.True(LayoutShare.TryRead(line, out var read));
        Assert.Equal(seed, read);
        Assert.False(LayoutShare.TryRead("Minigolf rooms layout ten", out _));
    }

    [Fact]
    public void Share_copies_the_layout_s_line_and_paste_grows_the_layout_a_copied_line_names()
    {
        var rooms = new RoomsGame(7);
        Assert.True(rooms.Settle());
        Click(rooms, "ButtonShareLayout");
        Assert.Equal("Minigolf rooms layout 7", rooms.Host.Runtime.Clipboard.Text);

        rooms.Host.Runtime.Clipboard.Text = "no layout here";
        Click(rooms, "ButtonPasteLayout");
        // Text that names no layout leaves the current one in place.
        Assert.Equal(7, rooms.Course.seed);
        rooms.Host.Runtime.Clipboard.Text = "Minigolf rooms 2027-01-05: 6 strokes, par 7 (1 under)";
        Click(rooms, "ButtonPasteLayout");
        rooms.Host.Step();
        Assert.Equal(20270105, rooms.Course.seed);
    }

    /// <summary>
    /// Press and release each get a step of their own, so the game sees the button down in one
    /// frame and up in the next.
    /// </summary>
    private static void Click(RoomsGame rooms, string name)
    {
        rooms.Host.Input.Down(Minigolf.Engine.Ui.UiEvents.FindCentre(rooms.Scene, name)!.Value);
        rooms.Host.Step();
        rooms.Host.Input.Up();
        rooms.Host.Step();
    }
}
