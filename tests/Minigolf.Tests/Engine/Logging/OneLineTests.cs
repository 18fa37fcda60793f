/*
 * Checks that OneLine.Excerpt escapes control characters and, past 40 characters, cuts the text
 * and adds its full length.
 */
using Minigolf.Engine.Logging;

namespace Minigolf.Tests.Engine.Logging;

public class OneLineTests
{
    /// <summary>
    /// The last text is 39 digits and a surrogate pair, 41 in all; a cut at 40 would split the
    /// pair, so 39 are kept.
    /// </summary>
    [Theory]
    [InlineData("PlayButton", "PlayButton")]
    [InlineData("two\nlines\u001b", @"two\nlines\u001B")]
    [InlineData("0123456789012345678901234567890123456789", "0123456789012345678901234567890123456789")]
    [InlineData("0123456789012345678901234567890123456789X", "0123456789012345678901234567890123456789… (41 characters)")]
    // A character outside the basic plane is never cut in two.
    [InlineData("012345678901234567890123456789012345678😀", "012345678901234567890123456789012345678… (41 characters)")]
    public void An_excerpt_is_the_text_on_one_line_cut_to_forty_characters(string text, string excerpt)
    {
        Assert.Equal(excerpt, OneLine.Excerpt(text));
    }

    [Fact]
    public void An_excerpt_of_a_huge_text_is_short_whatever_it_holds()
    {
        var excerpt = OneLine.Excerpt(new string('\n', 200_000));
        // The limit counts characters before escaping, so 40 line breaks become 80 characters.
        Assert.Equal(string.Concat(Enumerable.Repeat(@"\n", 40)) + "… (200000 characters)", excerpt);
    }
}
