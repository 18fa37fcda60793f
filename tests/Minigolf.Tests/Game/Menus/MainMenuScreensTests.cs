/*
 * Checks that the screens, the reset box and the message panel of the main menu move as they
 * should and come to rest in the right place, and that Escape, the editor button and quit act on
 * the right thing. The view is 1280 by 720: a hidden screen rests one width to the side and the
 * closed reset box one height up. Tests look a few frames into a movement to see its direction,
 * then call Settle and check the end positions exactly.
 */
using System.Numerics;
using Minigolf.Game.Common;
using Minigolf.Game.Menus;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Menus;

/// <summary>The canvas screens, the reset box and the message panel: they move, and they end where they should.</summary>
public class MainMenuScreensTests
{
    /// <summary>
    /// Taken from the animation table, so a screen added there is checked by these tests too.
    /// </summary>
    private static readonly string[] Screens = MainMenuAnimations.Screens.Select(s => s.Screen).ToArray();

    /// <summary>
    /// The shown screen must lie exactly at the origin and the others exactly one width off. Either
    /// side will do, since the settings wait on the left and the worlds on the right.
    /// </summary>
    private static void AssertShown(MenuGame game, string screen)
    {
        foreach (var other in Screens)
        {
            var x = game.ScreenPosition(other).X;
            if (other == screen) Assert.Equal(Vector2.Zero, game.ScreenPosition(other));
            else Assert.True(MathF.Abs(x) == 1280f, $"{other} is at x {x} while {screen} is shown");
        }
    }

    [Fact]
    public void A_world_screen_slides_in_from_the_right_while_the_first_screen_leaves_to_the_left()
    {
        using var game = new MenuGame().Start();
        AssertShown(game, ObjectNames.MainScreen);

        game.Click("ButtonFirstWorld");
        game.Host.Step(3);
        var coming = game.ScreenPosition(ObjectNames.WorldPanel(1)).X;
        var leaving = game.ScreenPosition(ObjectNames.MainScreen).X;
        // The bounds leave out both ends, so the screen must be under way: neither still waiting
        // nor already in place.
        Assert.InRange(coming, 1f, 1279f);
        Assert.InRange(leaving, -1279f, -1f);
        // The two screens move as one strip, one width apart: if the world is at 900, the first
        // screen is at -380. Compared to one decimal.
        Assert.Equal(1280f, coming - leaving, 1);

        game.Settle();
        AssertShown(game, ObjectNames.WorldPanel(1));
        Assert.Equal(1, game.Menu.parcoursOpen);

        game.Click("ButtonBackFirstWorld");
        game.Host.Step(3);
        // On the way back the first screen returns from the left, the side it left by.
        Assert.InRange(game.ScreenPosition(ObjectNames.MainScreen).X, -1279f, -1f);
        game.Settle();
        AssertShown(game, ObjectNames.MainScreen);
    }

    [Fact]
    public void The_settings_come_in_from_the_left()
    {
        using var game = new MenuGame().Start();
        game.Click("ButtonSettings");
        game.Host.Step(3);
        // A negative X in mid-slide means it comes from the left, the opposite of a world screen.
        Assert.InRange(game.ScreenPosition(ObjectNames.SettingsScreen).X, -1279f, -1f);
        game.Settle();
        AssertShown(game, ObjectNames.SettingsScreen);
    }

    /// <summary>Triggers fired one after another, each given time to play, and the screen they leave shown.</summary>
    public static TheoryData<string[], string> Journeys => new()
    {
        { new[] { "SecondWorld" }, ObjectNames.WorldPanel(2) },
        { new[] { "ThirdWorld", "MainMenu" }, ObjectNames.MainScreen },
        { new[] { "SecondWorld", "ThirdWorld" }, ObjectNames.WorldPanel(3) },
        { new[] { "ThirdWorld", "Settings" }, ObjectNames.SettingsScreen },
        // A trigger for the screen already shown is used up: it does not fire later.
        { new[] { "FirstWorld", "FirstWorld", "MainMenu" }, ObjectNames.MainScreen },
        { new[] { "MainMenu", "Settings", "MainMenu" }, ObjectNames.MainScreen },
    };

    [Theory, MemberData(nameof(Journeys))]
    public void Any_trigger_from_any_screen_ends_on_its_screen_with_the_others_out_of_view(string[] triggers, string shown)
    {
        using var game = new MenuGame().Start();
        var canvas = game.Animator(ObjectNames.Canvas);
        foreach (var trigger in triggers)
        {
            // Fired on the animator itself, so journeys that no button offers are covered as well.
            // Settling in between matters: a second "FirstWorld" left pending would carry the
            // canvas off again after "MainMenu".
            canvas.SetTrigger(trigger);
            game.Settle();
        }
        AssertShown(game, shown);
    }

    [Fact]
    public void The_reset_box_opens_over_the_settings_and_closes_without_erasing_on_no()
    {
        using var game = new MenuGame();
        MenuGame.Medals(game.Records, world: 1, upTo: 3);
        game.Start();
        game.Click("ButtonSettings");
        game.Settle();
        // Closed, the box rests one view height away from its open place.
        Assert.Equal(new Vector2(0f, 720f), game.ScreenPosition("MessageBoxReset"));

        game.Click("ButtonResetAll");
        game.Host.Step(5);
        // Caught in mid-movement, which shows that the box slides and does not jump.
        Assert.InRange(game.ScreenPosition("MessageBoxReset").Y, 1f, 719f);
        game.Settle();
        Assert.Equal(Vector2.Zero, game.ScreenPosition("MessageBoxReset"));

        game.Click("ButtonNoReset");
        game.Settle();
        Assert.Equal(new Vector2(0f, 720f), game.ScreenPosition("MessageBoxReset"));
        // Hole 1.3 is the last of the three recorded, and its medal must outlive the "no".
        Assert.True(game.Records.HasKey(RecordKeys.Medal("1.3")));
    }

    [Fact]
    public void A_message_shows_for_two_seconds()
    {
        using var game = new MenuGame().Start();
        game.Menu.ShowMessageError("Hello");
        game.Settle();
        Assert.Equal("Hello", game.LabelText("TextErrorMessage"));
        Assert.Equal(Vector2.Zero, game.ScreenPosition("PanelErrorMessage"));

        // With the 40 frames of Settle this makes 110 since the message was asked for, and it must
        // still be fully in place; 60 frames later it must be back at its hidden position.
        game.Host.Step(70);
        Assert.Equal(Vector2.Zero, game.ScreenPosition("PanelErrorMessage"));
        game.Host.Step(60);
        Assert.Equal(MainMenuSceneBuilder.MessageHidden, game.ScreenPosition("PanelErrorMessage"));
    }

    [Fact]
    public void Escape_closes_the_reset_box_first_and_then_goes_back_to_the_first_screen()
    {
        using var game = new MenuGame().Start();
        game.Click("ButtonSettings");
        game.Settle();
        game.Click("ButtonResetAll");
        game.Settle();

        // One press may do one thing only: the box closes and the settings stay. The second press,
        // with no box open, leads back to the first screen.
        game.PressEscape();
        game.Settle();
        Assert.Equal(new Vector2(0f, 720f), game.ScreenPosition("MessageBoxReset"));
        AssertShown(game, ObjectNames.SettingsScreen);

        game.PressEscape();
        game.Settle();
        AssertShown(game, ObjectNames.MainScreen);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("SP_1")]
    public void Escape_over_a_service_screen_closes_only_the_screen(string scene)
    {
        using var game = new MenuGame();
        // Puts the game's own service screens in place before the scene starts, so that the
        // request below has something to open.
        ServiceScreens.Attach(game.Host.Runtime);
        game.Start(scene);
        if (scene == "MainMenu")
        {
            // Moves off the first screen, so that an Escape that also reached the menu would show
            // as a slide back to it. In the world scene it would show as an open in-game panel.
            game.Click("ButtonSettings");
            game.Settle();
        }
        game.Host.Runtime.GamesService.ShowAchievementsUI();
        game.Host.Step();
        Assert.NotNull(game.Scene.Find(ServiceScreens.RootName));

        game.PressEscape();
        game.Settle();
        Assert.Null(game.Scene.Find(ServiceScreens.RootName));
        if (scene == "MainMenu") AssertShown(game, ObjectNames.SettingsScreen);
        else Assert.False(game.InGame.igmenu!.ActiveInHierarchy);
    }

    [Fact]
    public void The_editor_button_opens_the_editor_scene_which_leads_back()
    {
        using var game = new MenuGame().Start();
        game.Click("ButtonEditor");
        Assert.Equal("EditorScene", game.Scene.Name);

        // Gives the new scene a frame of its own before its button is pressed.
        game.Host.Step();
        game.Click("ButtonMainMenu");
        Assert.Equal("MainMenu", game.Scene.Name);
    }

    [Fact]
    public void Quit_ends_the_game()
    {
        using var game = new MenuGame().Start();
        game.Click("ButtonQuit");
        // Quitting shows as a request on the runtime, so the test can read it after the click.
        Assert.True(game.Host.Runtime.QuitRequested);
    }
}
