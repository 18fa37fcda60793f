/*
 * Tests the path of an input script from text to the state of a frame. InputScript parses the text
 * and refuses malformed lines with file and line number; ScriptedInput loads the result and gives
 * one sample per frame. Names of UI elements are looked up only when their frame is sampled, so a
 * missing one fails in Sample and not in Parse. Keys held down and the focus carry over between
 * frames, which is why the tests sample frames in rising order.
 */
using System.Numerics;
using Minigolf.Engine.Input;

namespace Minigolf.Tests.Engine.Input;

public class InputScriptTests
{
    /// <summary>
    /// 1e39 is beyond the largest float, about 3.4e38, so it is refused like a written infinity.
    /// "ctrl+" leaves an empty word after the plus, hence the unknown key ''.
    /// </summary>
    [Theory]
    [InlineData("7 down NaN 300", "'down' needs two finite numbers X Y")]
    [InlineData("7 move 100 Infinity", "'move' needs two finite numbers X Y")]
    [InlineData("7 up 1e39 5", "'up' needs two finite numbers X Y")]
    [InlineData("7 rdown -∞ 5", "'rdown' needs two finite numbers X Y")]
    [InlineData("x down 1 2", "the frame must be a whole number from 1, not 'x'")]
    [InlineData("7 jump", "unknown action 'jump'")]
    [InlineData("7 key Tab", "unknown key 'Tab'")]
    [InlineData("7 key ctrl+", "unknown key ''")]
    [InlineData("7 key ctrl+zz", "unknown key 'zz'")]
    [InlineData("7 keydown ctrl z", "'keydown' needs the name of one key")]
    public void A_bad_line_names_its_file_and_line(string bad, string message)
    {
        // The comment line counts too, so the bad line is the third. Only the start is compared,
        // as a message may go on with a list of what is allowed.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("# shots\n5 down 640 360\n" + bad + "\n", "shots.txt"));
        Assert.StartsWith("shots.txt:3: " + message, e.Message);
    }

    [Fact]
    public void A_huge_word_is_quoted_as_a_short_excerpt()
    {
        var huge = new string('x', 200_000);
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse($"7 {huge} 1 2\n", "shots.txt"));
        Assert.Equal($"shots.txt:1: unknown action '{huge[..40]}… (200000 characters)' (down, move, up, rdown, rup, blur, focus, click, key, keydown, keyup, type)", e.Message);

        // The resolver finds nothing, so parsing succeeds and the error comes at frame 2, still
        // with the line from the script.
        var input = new ScriptedInput { ResolveElement = _ => null };
        input.Load(InputScript.Parse($"2 click {huge}\n", "menu.txt"));
        Assert.Equal($"menu.txt:1: there is no active UI element named '{huge[..40]}… (200000 characters)' to click",
            Assert.Throws<InputScriptException>(() => input.Sample(2)).Message);
    }

    // A script is read as it goes, up to a length it may not pass.
    [Fact]
    public void A_script_longer_than_the_limit_is_refused_with_its_file_and_the_line_it_reached()
    {
        const string line = "1 move 10 10\n";
        var lines = InputScript.MaxLength / line.Length + 1;
        var e = Assert.Throws<InputScriptException>(() => InputScript.Read(new RepeatedLines(line, lines), "long.txt"));
        Assert.Equal($"long.txt:{InputScript.MaxLength / line.Length + 1}: the input script goes on past {InputScript.MaxLength} characters, the most a script may hold", e.Message);
    }

    // As many copies of a line as asked for, without holding them all.
    private sealed class RepeatedLines(string line, int count) : TextReader
    {
        /// <summary>
        /// Counts characters over all copies; the remainder by the line's length gives the place
        /// within the current copy.
        /// </summary>
        private int at;

        public override int Read()
        {
            // The product is taken as a long, so that many copies of a line cannot overflow it.
            if (at >= line.Length * (long)count) return -1;
            return line[at++ % line.Length];
        }

        /// <summary>
        /// Gives the same character as the next Read but leaves the position alone.
        /// </summary>
        public override int Peek() => at >= line.Length * (long)count ? -1 : line[at % line.Length];
    }

    [Fact]
    public void A_click_on_an_element_that_is_not_there_names_the_line_of_the_script()
    {
        var input = new ScriptedInput { ResolveElement = name => name == "PlayButton" ? new Vector2(10f, 20f) : null };
        input.Load(InputScript.Parse("2 click PlayButton\n4 click NoSuchButton\n", "menu.txt"));

        // The element is resolved and the pointer pressed in the same frame.
        Assert.True(input.Sample(2).Primary);
        var e = Assert.Throws<InputScriptException>(() => input.Sample(4));
        Assert.Equal("menu.txt:2: there is no active UI element named 'NoSuchButton' to click", e.Message);
    }

    [Fact]
    public void Keys_are_pressed_held_and_let_go()
    {
        var input = new ScriptedInput();
        input.Load(InputScript.Parse("2 key space\n3 keydown left\n5 keyup left\n", "keys.txt"));

        // "key" lasts for its one frame, while "keydown" holds through frames 3 and 4; the key is
        // already up in the frame of its "keyup".
        Assert.Equal([Key.None, Key.Space, Key.Left, Key.Left, Key.None], new[] { input.Sample(1).Keys, input.Sample(2).Keys, input.Sample(3).Keys, input.Sample(4).Keys, input.Sample(5).Keys });
    }

    // Every shortcut of the editor can be pressed from a script: letters, digits, Delete, and combinations with Control or Shift.
    [Fact]
    public void Letters_digits_delete_and_combinations_are_pressed_together()
    {
        var input = new ScriptedInput();
        input.Load(InputScript.Parse("2 key ctrl+Z\n4 keydown shift\n5 key a\n6 key 7\n7 key shift+delete\n8 keyup shift\n", "keys.txt"));

        // Shift, held from frame 4, joins the single keys of frames 5 and 6. The shift+delete of
        // frame 7 does not let it go; only frame 8 does.
        Assert.Equal([Key.None, Key.Control | Key.Z, Key.None, Key.Shift, Key.Shift | Key.A, Key.Shift | Key.Digit7, Key.Shift | Key.Delete, Key.None],
            Enumerable.Range(1, 8).Select(f => input.Sample(f).Keys));
        Assert.Equal(Key.Y, KeyNames.Of("y"));
        Assert.Equal(Key.Digit0, KeyNames.Of("0"));
    }

    [Fact]
    public void Typed_text_comes_once_in_its_frame_and_only_with_the_focus()
    {
        var input = new ScriptedInput();
        // Blur and type share frame 3 and act in the order written, so the focus is gone before
        // the x arrives.
        input.Load(InputScript.Parse("2 type Anna Lee\n3 blur\n3 type x\n", "names.txt"));
        var state = new InputState();

        var typed = new List<string>();
        for (var frame = 1; frame <= 4; frame++)
        {
            state.Update(input.Sample(frame));
            typed.Add(state.TypedText);
        }

        // The space inside the text survives, and frame 3 no longer shows the text of frame 2.
        Assert.Equal(["", "Anna Lee", "", ""], typed);
        Assert.Throws<InputScriptException>(() => InputScript.Parse("2 type\n", "names.txt"));
    }
}
