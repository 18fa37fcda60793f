using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Tests.Game.Menus;

namespace Minigolf.Tests.Game;

/// <summary>
/// What a frame draws and where the UI lies are kept from frame to frame and worked out again
/// only after a change. Played through the menus and a world, every frame's kept draw list and
/// rects must be what working them out afresh gives.
/// </summary>
public class KeptDrawingTests
{
    [Fact]
    public void Through_the_menu_screens_a_hole_the_win_panel_and_the_in_game_menu()
    {
        using var game = new MenuGame();
        var check = new DrawingCheck(game.Host.Runtime.Scenes);
        game.Host.Draw = check.Frame;
        game.Start();
        foreach (var (button, back) in new[] { ("ButtonSettings", "ButtonBackSettings"), ("ButtonSecondWorld", "ButtonBackSecondWorld") })
        {
            game.Click(button);
            game.Settle();
            game.Click(back);
            game.Settle();
        }
        game.Click("ButtonSettings");
        game.Settle();
        game.Click("ButtonResetAll");
        game.Settle();
        game.Click("ButtonNoReset");
        game.Settle();
        game.Click("ButtonBackSettings");
        game.Settle();

        game.PlayHole("ButtonFirstWorld", "1.1");
        game.Settle();
        game.Click(ObjectNames.NextButton);
        game.Settle();
        game.Click("ButtonIGMenu");
        game.Settle();
        game.Click("ButtonIGMenu");
        game.Settle();
        game.ShootRight();
        game.Host.Step(120);

        Assert.True(check.Frames > 400, $"only {check.Frames} frames were checked");
        Assert.True(check.Changes > 10, $"the kept state changed only {check.Changes} times");
    }

    /// <summary>Compares, at each frame's drawing, the kept draw list and rects with fresh ones.</summary>
    private sealed class DrawingCheck(SceneManager scenes)
    {
        private readonly DrawOrder kept = new();
        private long lastStructure = -1;

        public int Frames { get; private set; }
        public int Changes { get; private set; }

        public void Frame()
        {
            Frames++;
            if (scenes.Changes.Structure != lastStructure) Changes++;
            lastStructure = scenes.Changes.Structure;
            kept.Collect(scenes);
            var fresh = new DrawOrder();
            fresh.Collect(scenes);
            Assert.Equal(Names(fresh.World), Names(kept.World));
            Assert.Equal(Names(fresh.Ui), Names(kept.Ui));

            var elements = new List<RectTransform>();
            foreach (var element in kept.Ui) elements.Add(element.GetComponent<RectTransform>()!);
            var known = elements.ConvertAll(UiLayout.ScreenRect);
            // A change of the layout count makes every rect be worked out again.
            scenes.Changes.LayoutChanged();
            Assert.Equal(elements.ConvertAll(UiLayout.ScreenRect), known);
        }

        private static List<string> Names(ReadOnlySpan<Component> components)
        {
            var names = new List<string>();
            foreach (var c in components) names.Add($"{c.GameObject.Name}:{c.GetType().Name}:{c.GetHashCode()}");
            return names;
        }
    }
}
