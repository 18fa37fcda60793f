/*
 * Checks that a door opens once all the buttons tied to it have been pressed, and that a hole
 * reset undoes this. WithDoor writes the course lines that tie the buttons to the door by its id,
 * and Press moves the ball onto a button and steps the host so that the contact is noticed. The
 * last test drops these helpers and shoots the ball down a corridor, where the door decides
 * whether it reaches the cup.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Hazards;

namespace Minigolf.Tests.Game.Hazards;

public class DoorTests
{
    // Buttons a and b in the open part; the door closes the gap in the wall below them.
    private const string Yard = """
        ###########
        #S........#
        #.........#
        #.........#
        #####.#####
        #....O....#
        ###########
        """;

    /// <summary>
    /// Places are in tiles counted from 1, as the course lines want them; Press turns them into
    /// world points through At.
    /// </summary>
    private static readonly Dictionary<char, Vector2> Buttons = new() { ['a'] = new(4f, 3f), ['b'] = new(8f, 3f) };

    private static HazardHole WithDoor(string buttons)
    {
        var lines = "door 6 5 id gate";
        foreach (var b in buttons) lines += $"\nbutton {Buttons[b].X} {Buttons[b].Y} door gate";
        return new HazardHole(Yard, lines);
    }

    private static void Press(HazardHole hole, char button)
    {
        // Rolled off the button first, then onto it.
        hole.Place(hole.At(2f, 2f));
        // Contact has to end before it can begin again: without these frames a second press of the
        // same button, as in "aa", would be no new press at all.
        hole.Host.Step(2);
        hole.Place(hole.At(Buttons[button].X, Buttons[button].Y));
        hole.Host.Step(2);
    }

    public static TheoryData<string, string, string> Presses => new()
    {
        // the door's buttons, the presses in order, whether it is open after each ('O') or closed ('-')
        { "a", "a", "O" },
        { "ab", "ab", "-O" },
        { "ab", "ba", "-O" },
        { "ab", "aa", "--" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_door_opens_with_its_sound_on_the_press_of_its_last_button(string buttons, string presses, string open)
    {
        var hole = WithDoor(buttons);
        var door = hole.Only<DoorScript>();
        var pads = hole.All<ButtonPress>();
        for (var i = 0; i < presses.Length; i++)
        {
            // Stops what an earlier press left playing, so that a door sound heard below belongs
            // to this press.
            hole.Silence();
            Press(hole, presses[i]);
            var opens = open[i] == 'O';
            Assert.Equal(opens, door.IsOpen);
            Assert.Equal(opens && (i == 0 || open[i - 1] != 'O'), hole.Playing(s => s.doorOpen));
            // Pads are matched to letters by position, which relies on the hole keeping the
            // buttons in the order of their course lines. For presses "ba", after the first one
            // pad b must be pressed and pad a not.
            for (var b = 0; b < pads.Count; b++)
            {
                var pressed = presses[..(i + 1)].Contains(buttons[b]);
                Assert.Equal(pressed, pads[b].pressed);
                Assert.Same(pressed ? pads[b].spr_pressed : pads[b].spr_unpressed, pads[b].GetComponent<SpriteRenderer>()!.Sprite);
            }
        }
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("a", false)]
    [InlineData("ab", true)]
    public void A_hole_reset_closes_the_door_and_releases_its_buttons_ready_to_be_pressed_again(string pressedBefore, bool wasOpen)
    {
        var hole = WithDoor("ab");
        var door = hole.Only<DoorScript>();
        foreach (var b in pressedBefore) Press(hole, b);
        Assert.Equal(wasOpen, door.IsOpen);

        hole.Silence();
        hole.Manager.ResetLevel();
        hole.Host.Step(2);

        Assert.False(door.IsOpen);
        Assert.True(door.doorClosed!.ActiveSelf);
        Assert.False(hole.Playing(s => s.doorOpen));
        foreach (var pad in hole.All<ButtonPress>())
        {
            Assert.False(pad.pressed);
            Assert.Same(pad.spr_unpressed, pad.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.True(pad.GetComponent<Collider2D>()!.Enabled);
        }
        // Both buttons are pressed afresh, in the other order, and must open the door whatever had
        // been pressed before the reset.
        Press(hole, 'b');
        Press(hole, 'a');
        Assert.True(door.IsOpen);
        Assert.True(hole.Playing(s => s.doorOpen));
    }

    /// <summary>
    /// The first button lies in the ball's path at column 4, before the door at column 7; the
    /// second lies in the niche below, which a straight shot passes by. The ball is switched off
    /// once holed, so an active ball means it did not finish.
    /// </summary>
    [Theory]
    [InlineData("button 4 2", true)]
    [InlineData("button 4 3", false)]
    public void Shot_down_a_corridor_the_ball_passes_the_door_only_if_it_rolled_over_the_button(string button, bool finishes)
    {
        var hole = new HazardHole("""
            ##########
            #S......O#
            ###.######
            ##########
            """, "door 7 2\n" + button);
        hole.World.Shoot(Vector2.UnitX, 2f);
        hole.World.Roll();

        Assert.Equal(finishes, !hole.World.Ball.ActiveSelf);
        if (!finishes) Assert.True(hole.Body.Position.X < hole.At(7f, 2f).X, "the ball went through a closed door");
    }
}
