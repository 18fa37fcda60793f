/*
 * Feeds InputState one hand-made PointerSample per frame and reads back its down, held and up
 * answers. Each Update is compared with the one before it, so the order of the calls decides which
 * edges are seen.
 */
using System.Numerics;
using Minigolf.Engine.Input;

namespace Minigolf.Tests.Engine.Input;

public class KeyInputTests
{
    private static PointerSample Keys(Key keys, bool focused = true) => new(Vector2.Zero, false, false, focused, keys);

    [Fact]
    public void A_key_goes_down_once_is_held_then_comes_up_once()
    {
        var input = new InputState();
        // Escape is held for frames 2 and 3 and F11 joins at 3, so one key's edges must not
        // disturb the other's.
        var frames = new[] { Key.None, Key.Escape, Key.Escape | Key.F11, Key.F11, Key.None };
        var seen = new List<string>();
        foreach (var keys in frames)
        {
            input.Update(Keys(keys));
            seen.Add($"{input.GetKeyDown(Key.Escape)}/{input.GetKey(Key.Escape)}/{input.GetKeyUp(Key.Escape)} {input.GetKeyDown(Key.F11)}");
        }
        Assert.Equal(new[]
        {
            "False/False/False False",
            "True/True/False False",
            "False/True/False True",
            "False/False/True False",
            "False/False/False False",
        }, seen);
    }

    [Fact]
    public void Keys_held_while_the_window_has_no_focus_are_let_go()
    {
        var input = new InputState();
        input.Update(Keys(Key.Escape));
        // Losing focus counts as releasing the key, so the same key seen again with focus is a new
        // press.
        input.Update(Keys(Key.Escape, focused: false));
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));
        input.Update(Keys(Key.Escape));
        Assert.True(input.GetKeyDown(Key.Escape));
    }
}
