/*
 * Drives UI buttons with simulated pointer input in a headless game and checks clicks, hover and
 * pressed state. Most tests build a Menu, whose two buttons append their names to Clicks, and feed
 * it short scripts that queue one input action and then step one frame. Pointer state lives in the
 * host, so a gesture may be split over several Play calls. The topmost and scripted-click tests
 * talk to the host's input directly.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using static Minigolf.Tests.Engine.Ui.UiScene;

namespace Minigolf.Tests.Engine.Ui;

public class ButtonPressTests
{
    /// <summary>
    /// View positions that scripts refer to by name. They must agree with the rectangles laid out
    /// in Menu: Play covers x 100 to 200 and y 100 to 150, so its centre is (150, 125).
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["Play"] = new(150, 125),
        ["Quit"] = new(150, 325),
        ["Caption"] = new(110, 110), // a label on Play that the pointer hits
        ["Empty"] = new(900, 600),
    };

    private sealed class Menu
    {
        public readonly UiScene Ui;
        public readonly List<string> Clicks = new();

        /// <summary>
        /// The optional callback runs last, when Play already has its label and click handler, so a
        /// test can change the button before any frame is stepped.
        /// </summary>
        public Menu(Action<Button>? adjustPlay = null)
        {
            Ui = new UiScene(scene =>
            {
                var canvas = Canvas(scene, "Canvas");
                var play = ButtonElement(scene, canvas, "Play", 100, 100, 100, 50);
                // The label is made a raycast target so that it, and not the button's own image,
                // is the element hit at (110, 110).
                Element(scene, play.GameObject, "Caption", 100, 100, 20, 20).AddComponent<Label>().RaycastTarget = true;
                var quit = ButtonElement(scene, canvas, "Quit", 100, 300, 100, 50);
                play.AddClickHandler(() => Clicks.Add("Play"));
                quit.AddClickHandler(() => Clicks.Add("Quit"));
                adjustPlay?.Invoke(play);
            });
        }

        public Button Button(string name) => Ui.Scene.Find(name)!.GetComponent<Button>()!;

        /// <summary>Plays a pointer script such as "down:Play move:Empty up", one action a frame.</summary>
        public void Play(string script)
        {
            var input = Ui.Host.Input;
            // A place missing from Places throws, but an unknown action matches no case and merely
            // lets a frame pass.
            foreach (var action in script.Split(' '))
            {
                var parts = action.Split(':');
                switch (parts[0])
                {
                    case "down": input.Down(Places[parts[1]]); break;
                    case "move": input.Move(Places[parts[1]]); break;
                    case "up": input.Up(); break;
                    case "blur": input.Focus(false); break;
                }
                Ui.Host.Step();
            }
        }
    }

    [Theory]
    [InlineData("down:Play up", "Play")]
    [InlineData("down:Caption up", "Play")] // the label is part of its button
    [InlineData("down:Play move:Empty up", "")]
    [InlineData("down:Play move:Quit up", "")]
    [InlineData("down:Empty move:Play up", "")]
    [InlineData("down:Play move:Empty move:Play up", "Play")]
    [InlineData("down:Play blur", "")] // losing the focus cancels the press
    [InlineData("down:Play up down:Quit up down:Quit up", "Play Quit Quit")]
    public void A_button_clicks_when_released_over_the_button_it_went_down_on(string script, string expected)
    {
        // For "down:Play move:Empty move:Play up" the pointer leaves and returns before the
        // release, which still counts as one click. With no clicks the join gives an empty string,
        // matching the "" rows.
        var menu = new Menu();

        menu.Play(script);

        Assert.Equal(expected, string.Join(' ', menu.Clicks));
    }

    [Theory]
    [InlineData("down:Play")]
    [InlineData("move:Play down:Play")]
    public void A_button_that_is_not_interactable_neither_presses_nor_clicks(string press)
    {
        var menu = new Menu(play => play.Interactable = false);

        menu.Play(press);
        // Checked while the pointer is still down, since after the release IsPressed would be
        // false for a working button too.
        Assert.False(menu.Button("Play").IsPressed);
        menu.Play("up");

        Assert.Empty(menu.Clicks);
    }

    [Fact]
    public void Only_the_topmost_element_takes_the_press()
    {
        var clicks = new List<string>();
        var ui = new UiScene(scene =>
        {
            // The three areas are nested at the same corner: Cover reaches 100, Below 200 and
            // Beside 300, with sort orders 2, 1 and 0. Each point therefore has a different
            // topmost element.
            var below = ButtonElement(scene, Canvas(scene, "Below", sortOrder: 1), "Below", 0, 0, 200, 200);
            var cover = ImageElement(scene, Canvas(scene, "Above", sortOrder: 2), "Cover", 0, 0, 100, 100);
            var beside = ButtonElement(scene, Canvas(scene, "Beside", sortOrder: 0), "Beside", 0, 0, 300, 300);
            below.AddClickHandler(() => clicks.Add("Below"));
            beside.AddClickHandler(() => clicks.Add("Beside"));
        });

        foreach (var point in new Vector2[] { new(50, 50), new(150, 150), new(250, 250) })
        {
            ui.Host.Input.Down(point);
            ui.Host.Step();
            ui.Host.Input.Up();
            ui.Host.Step();
        }

        // The press at (50, 50) lands on Cover, a plain image without a handler, and must not fall
        // through to the buttons beneath it. (150, 150) clicks Below and (250, 250) clicks Beside.
        Assert.Equal(new[] { "Below", "Beside" }, clicks);
    }

    [Fact]
    public void Hover_and_press_follow_the_pointer()
    {
        var menu = new Menu();
        var play = menu.Button("Play");
        var quit = menu.Button("Quit");
        var seen = new List<string>();
        // Gives "h" for hovered, "p" for pressed, "hp" for both and "-" for neither.
        string State(Button b) => (b.IsHovered ? "h" : "") + (b.IsPressed ? "p" : "") + (b.IsHovered || b.IsPressed ? "" : "-");

        foreach (var step in new[] { "move:Play", "down:Play", "move:Quit", "move:Play", "up", "move:Empty" })
        {
            menu.Play(step);
            seen.Add($"{State(play)} {State(quit)}");
        }

        // The third and fourth entries matter most: dragging off Play clears its pressed state
        // without pressing Quit, and dragging back restores it because the button is still held.
        Assert.Equal(new[] { "h -", "hp -", "- h", "hp -", "h -", "- -" }, seen);
    }

    [Fact]
    public void A_scripted_click_on_a_named_element_clicks_it()
    {
        var menu = new Menu();
        var host = menu.Ui.Host;
        // The scripted event carries only a name, so the input needs this resolver to turn "Quit"
        // into a view position, here the button's centre at (150, 325).
        host.Input.ResolveElement = name => UiEvents.FindCentre(host.Scene, name);
        host.Input.At(host.Runtime.Time.FrameCount + 1, new InputEvent(InputEventKind.Click, Target: "Quit"));

        host.Step(2);

        Assert.Equal(new[] { "Quit" }, menu.Clicks);
    }
}
