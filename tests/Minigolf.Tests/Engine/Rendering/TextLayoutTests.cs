/*
 * Checks line breaking, size fitting and glyph lookup for the built-in font, and the label that
 * uses them. Widths given to the line breaker are in ems, the unit that Measure returns, whereas
 * FitSize and LayOut take a box in pixels and find a size for it. Expected widths are mostly
 * measured from the font itself, so the tests do not depend on exact glyph widths.
 */
using Minigolf.Engine.Rendering.Text;

namespace Minigolf.Tests.Engine.Rendering;

public class TextLayoutTests
{
    private static readonly Font Font = new();

    /// <summary>
    /// Walks the text by feeding each result's next back in as the start. End is where the shown
    /// text stops and next is where the following line begins, past the space or line feed:
    /// "HOLE\nIN ONE" gives end 4 and next 5.
    /// </summary>
    private static List<string> Lines(string text, float widthEm)
    {
        var lines = new List<string>();
        for (var start = 0; start < text.Length;)
        {
            var (end, next, _) = TextLayout.NextLine(Font, text, start, widthEm);
            lines.Add(text[start..end]);
            start = next;
        }
        return lines;
    }

    [Fact]
    public void Text_breaks_at_spaces_before_it_overflows_and_always_at_line_feeds()
    {
        // The small margin keeps rounding from breaking a line that fits exactly.
        var width = Font.Measure("Double Bogey") + 0.01f;
        Assert.Equal(new[] { "Double Bogey", "Triple Bogey" }, Lines("Double Bogey Triple Bogey", width));
        Assert.Equal(new[] { "HOLE", "IN ONE" }, Lines("HOLE\nIN ONE", 100f));
        // A single word wider than the line has no space to break at and is kept whole.
        Assert.Equal(new[] { "Albatros" }, Lines("Albatros", 1f));
        Assert.Equal(2, TextLayout.LineCount(Font, "Double Bogey Triple Bogey", width));
        Assert.Equal(0, TextLayout.LineCount(Font, "", width));
    }

    [Fact]
    public void The_width_of_a_broken_line_leaves_out_the_space_it_broke_at()
    {
        // The width has room for the B but not for the whole word, so the line goes back to the
        // space before it.
        var (_, _, width) = TextLayout.NextLine(Font, "PAR Bogey", 0, Font.Measure("PAR B"));
        Assert.Equal(Font.Measure("PAR"), width, 4);
    }

    [Fact]
    public void The_largest_fitting_size_is_bounded_by_width_height_and_the_limits()
    {
        var text = "HOLE IN ONE";
        var oneLine = Font.Measure(text);
        // Wide and short box: the height decides (one line of 1.2 em in 60 pixels gives 50).
        Assert.Equal(50f, TextLayout.FitSize(Font, text, 2000, 60, 10, 72));
        // Tall narrow box of 300 pixels: the text wraps and grows while it fits.
        var size = TextLayout.FitSize(Font, text, 300, 1000, 10, 72);
        Assert.True(TextLayout.Fits(Font, text, size, 300, 1000));
        // The result must be the largest whole size: one more no longer fits, unless the limit of
        // 72 stopped it.
        Assert.True(size == 72 || !TextLayout.Fits(Font, text, size + 1, 300, 1000));
        // 300 / oneLine is the size at which the unbroken text just fills the width.
        Assert.True(size > 300 / oneLine, "wrapping should allow more than the one-line size");
        // The maximum caps it, and nothing fitting gives the minimum.
        Assert.Equal(20f, TextLayout.FitSize(Font, text, 2000, 2000, 10, 20));
        // The minimum comes back even though the text does not fit at that size, so callers cannot
        // take the result as proof of a fit.
        Assert.Equal(10f, TextLayout.FitSize(Font, text, 5, 5, 10, 20));
    }

    [Fact]
    public void The_font_draws_every_character_of_a_shot_as_the_checker_writes_it()
    {
        // Taken from the real ToString, so a new symbol in that format is checked against the font
        // as well.
        var text = new Minigolf.Game.Checker.Shot(12.5f, 3f, 1.5f).ToString();
        Assert.All(text, c => Assert.True(Font.Has(c), $"the font has no '{c}' for \"{text}\""));
    }

    [Fact]
    public void Characters_the_font_lacks_take_the_place_of_a_question_mark()
    {
        Assert.False(Font.Has('é'));
        Assert.Equal(Font.Advance('?'), Font.Advance('é'));
        Assert.Same(Font.Glyph('?', 30, out _), Font.Glyph('é', 30, out var scale));
        Assert.True(scale is > 0.66f and <= 1f);
    }

    [Fact]
    public void A_label_lays_its_text_out_again_only_when_the_text_the_box_or_the_sizes_change()
    {
        var label = new Minigolf.Engine.Scenes.GameObject("score").AddComponent<Minigolf.Engine.Ui.Label>();
        label.Text = "Double Bogey Triple Bogey";
        label.AutoSize = true;
        // Turns a layout into a string at once, because the block holds only offsets into the
        // label's current text and would mean something else after the text changes.
        string Shown(TextBlock block) => $"{block.Size}: " + string.Join("|", Enumerable.Range(0, block.LineCount).Select(i => label.Text[block.Line(i).Start..block.Line(i).End]));

        var wide = Shown(label.LayOut(Font, 2000, 60));
        Assert.Equal("50: Double Bogey Triple Bogey", wide);
        Assert.Equal(wide, Shown(label.LayOut(Font, 2000, 60)));
        Assert.NotEqual(wide, Shown(label.LayOut(Font, 300, 200)));
        label.Text = "PAR";
        // The height decides again: 60 / 1.2 = 50. With AutoSize off, the label's own FontSize of
        // 20 is used instead.
        Assert.Equal("50: PAR", Shown(label.LayOut(Font, 300, 60)));
        label.AutoSize = false;
        label.FontSize = 20;
        Assert.Equal("20: PAR", Shown(label.LayOut(Font, 300, 60)));
    }
}
