using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Game.Common;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The state machines of the main menu. The canvas slides its screens: each trigger ("MainMenu",
/// "HowToPlay", "Settings", "FirstWorld", "SecondWorld", "ThirdWorld", "Together",
/// "RoundsTogether") brings its screen in while the screen shown leaves, both sliding the way the
/// screens are ordered (how to play and the settings on the left of the first screen, the worlds
/// and the rounds together on its right). The boxes open and close with "open" and "close".
/// </summary>
public static class MainMenuAnimations
{
    public const float SlideTime = 0.45f;
    public const float PopTime = 0.3f;

    /// <summary>The screens from left to right: trigger name and the canvas child it shows.</summary>
    public static readonly (string Trigger, string Screen)[] Screens =
    {
        ("HowToPlay", HowToPlayScreen.ScreenName),
        ("Settings", ObjectNames.SettingsScreen),
        ("MainMenu", ObjectNames.MainScreen),
        ("FirstWorld", ObjectNames.WorldPanel(1)),
        ("SecondWorld", ObjectNames.WorldPanel(2)),
        ("ThirdWorld", ObjectNames.WorldPanel(3)),
        (Menus.TogetherMenu.ScreenTrigger, TogetherScreenBuilder.ScreenName),
        (Menus.TogetherMenu.BestsTrigger, TogetherScreenBuilder.BestsScreenName),
    };

    /// <summary>Where a screen waits while another is shown: one view to the left or right.</summary>
    public static Vector2 Offstage(int side) => new(side * Engine.GameRuntime.ViewWidth, 0f);

    /// <summary>The side (-1 left, 1 right, 0 shown) a screen starts on before any slide.</summary>
    public static int StartSide(string screen)
    {
        var index = Array.FindIndex(Screens, s => s.Screen == screen);
        var home = Array.FindIndex(Screens, s => s.Trigger == "MainMenu");
        return Math.Sign(index - home);
    }

    /// <summary>
    /// One resting state per screen, named after its trigger, and one sliding state per pair of
    /// screens ("FirstWorld from MainMenu"). Every state answers every trigger, so no trigger is
    /// left pending: the trigger of the screen already shown settles on its resting state.
    /// </summary>
    public static AnimatorController CanvasMachine()
    {
        var machine = new AnimatorController("MainMenuCanvas");
        foreach (var (trigger, _) in Screens) machine.AddTrigger(trigger);
        var rest = new AnimatorState[Screens.Length];
        var slides = new AnimatorState[Screens.Length, Screens.Length];
        var home = Array.FindIndex(Screens, s => s.Trigger == "MainMenu");
        rest[home] = machine.AddState(Screens[home].Trigger, Hold(Screens[home].Screen));
        for (var i = 0; i < Screens.Length; i++)
            if (i != home) rest[i] = machine.AddState(Screens[i].Trigger, Hold(Screens[i].Screen));
        for (var to = 0; to < Screens.Length; to++)
            for (var from = 0; from < Screens.Length; from++)
                if (to != from) slides[to, from] = machine.AddState($"{Screens[to].Trigger} from {Screens[from].Trigger}", Slide(from, to));
        for (var shown = 0; shown < Screens.Length; shown++)
        {
            var arrivals = new List<AnimatorState> { rest[shown] };
            for (var from = 0; from < Screens.Length; from++)
                if (from != shown) arrivals.Add(slides[shown, from]);
            foreach (var state in arrivals)
                for (var next = 0; next < Screens.Length; next++)
                    machine.AddTransition(state, next == shown ? rest[shown] : slides[next, shown]).WhenTrigger(Screens[next].Trigger);
        }
        return machine;
    }

    private static AnimationClip Hold(string screen) =>
        new AnimationClip("Show " + screen, SlideTime).Position(screen, (0f, Vector2.Zero));

    private static AnimationClip Slide(int from, int to)
    {
        var side = Math.Sign(to - from);
        return new AnimationClip($"{Screens[from].Screen} to {Screens[to].Screen}", SlideTime)
            .Position(Screens[from].Screen, Eased(Vector2.Zero, Offstage(-side)))
            .Position(Screens[to].Screen, Eased(Offstage(side), Vector2.Zero));
    }

    // An ease-out in a few straight pieces: quick at first, settling gently.
    private static (float, Vector2)[] Eased(Vector2 from, Vector2 to, float length = SlideTime)
    {
        const int pieces = 8;
        var keys = new (float, Vector2)[pieces + 1];
        for (var i = 0; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            var eased = 1f - (1f - t) * (1f - t) * (1f - t);
            keys[i] = (t * length, Vector2.Lerp(from, to, eased));
        }
        return keys;
    }

    /// <summary>State names of a box that opens and closes.</summary>
    public const string Hidden = "Hidden", Opening = "Opening", Open = "Open", Closing = "Closing";

    /// <summary>
    /// A box that slides in from an offset and fades, on "open", and back on "close". Opening
    /// twice or closing a closed box changes nothing. The fade covers the whole box when
    /// <paramref name="fadeAll"/> is set, else only its own picture (a dimming layer) up to <paramref name="alpha"/>.
    /// </summary>
    public static AnimatorController PopUpMachine(string name, Vector2 hiddenOffset, bool fadeAll, float alpha)
    {
        var machine = new AnimatorController(name).AddTrigger("open").AddTrigger("close");
        var hidden = machine.AddState(Hidden, new AnimationClip(name + " hidden", PopTime)
            .Position("", (0f, hiddenOffset)).Alpha("", fadeAll, (0f, 0f)));
        var opening = machine.AddState(Opening, new AnimationClip(name + " opens", PopTime)
            .Position("", Eased(hiddenOffset, Vector2.Zero, PopTime)).Alpha("", fadeAll, (0f, 0f), (PopTime, alpha)));
        var open = machine.AddState(Open, new AnimationClip(name + " open", PopTime)
            .Position("", (0f, Vector2.Zero)).Alpha("", fadeAll, (0f, alpha)));
        var closing = machine.AddState(Closing, new AnimationClip(name + " closes", PopTime)
            .Position("", Eased(Vector2.Zero, hiddenOffset, PopTime)).Alpha("", fadeAll, (0f, alpha), (PopTime, 0f)));
        machine.AddTransition(hidden, opening).WhenTrigger("open");
        machine.AddTransition(hidden, hidden).WhenTrigger("close");
        machine.AddTransition(opening, open).WhenTrigger("open");
        machine.AddTransition(opening, closing).WhenTrigger("close");
        machine.AddTransition(open, open).WhenTrigger("open");
        machine.AddTransition(open, closing).WhenTrigger("close");
        machine.AddTransition(closing, opening).WhenTrigger("open");
        machine.AddTransition(closing, hidden).WhenTrigger("close");
        return machine;
    }
}
