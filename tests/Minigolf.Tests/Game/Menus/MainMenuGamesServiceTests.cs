using Minigolf.Engine.Services;
using Minigolf.Game.Common;
using Minigolf.Game.Menus;

namespace Minigolf.Tests.Game.Menus;

/// <summary>Sign-in, sign-out, the signed-in mark, the service's screens and the two messages.</summary>
public class MainMenuGamesServiceTests
{
    /// <summary>
    /// Takes the place of the real screens and notes the requests in order, so that a test can tell
    /// one opening from two.
    /// </summary>
    private sealed class ScreensShown : IServiceScreens
    {
        public List<string> Shown { get; } = new();
        public void ShowAchievements(IScreenSource service) => Shown.Add("achievements");
        public void ShowLeaderboards(IScreenSource service) => Shown.Add("leaderboards");

        /// <summary>
        /// Left empty so that a refresh is not counted as an opening.
        /// </summary>
        public void Refresh(IScreenSource service) { }
    }

    /// <summary>
    /// Returns the game unstarted: the menu signs in as it starts, so the service has to be in the
    /// runtime before Start is called.
    /// </summary>
    private static (MenuGame Game, LocalGamesService Service, ScreensShown Screens) Game(bool refuseSignIn = false)
    {
        var game = new MenuGame();
        var runtime = game.Host.Runtime;
        var screens = new ScreensShown();
        var service = LocalGamesService.InMemory(runtime.ServiceCallbacks, game.Host.Log, TimeProvider.System, refuseSignIn);
        service.Screens = screens;
        runtime.GamesService = service;
        return (game, service, screens);
    }

    /// <summary>
    /// The mark is found by position, as the second child of the sign-in button; changing the order
    /// of the children breaks this lookup.
    /// </summary>
    private static bool MarkShown(MenuGame game) => game.Find(ObjectNames.SignInButton).Transform.GetChild(1).GameObject.ActiveSelf;

    [Fact]
    public void The_menu_signs_in_at_start_and_shows_the_mark()
    {
        var (game, service, _) = Game();
        using var _game = game.Start();
        // Start has run one frame and the answer is still on its way; two more frames bring it.
        Assert.False(MarkShown(game));
        game.Host.Step(2);

        Assert.True(service.IsAuthenticated);
        Assert.True(service.DebugLogEnabled);
        Assert.True(MarkShown(game));
        Assert.Contains("GPG Authenticate success !", game.Host.Log.Lines);
    }

    [Fact]
    public void A_refused_sign_in_says_so_for_two_seconds()
    {
        var (game, _, _) = Game(refuseSignIn: true);
        using var _game = game.Start();
        game.Host.Step(2);

        Assert.Contains("GPG Authenticate ERROR !", game.Host.Log.Lines);
        Assert.False(MarkShown(game));
        Assert.Equal(MainMenu.SignInFailedMessage, game.LabelText("TextErrorMessage"));
        // Pins the wording itself, trailing space included; the comparison with the constant above
        // would pass whatever the constant said.
        Assert.Equal("Google Play Games authenticate failed. ", MainMenu.SignInFailedMessage);
        Assert.Equal("Opening", game.Animator("PanelErrorMessage").CurrentStateName);
        // By now the two seconds are over and the panel must have begun to close.
        game.Host.Step(125);
        Assert.Equal("Closing", game.Animator("PanelErrorMessage").CurrentStateName);
    }

    [Fact]
    public void The_sign_in_button_signs_out_when_signed_in_and_in_again_after()
    {
        var (game, service, _) = Game();
        using var _game = game.Start();
        game.Host.Step(2);
        game.Click("ButtonSettings");
        // The settings screen has to finish sliding in, because a click goes to where the button's
        // centre is at that moment.
        game.Settle();

        game.Click(ObjectNames.SignInButton);
        // Signing out takes effect within the click, while signing in again below needs two more
        // frames for the answer.
        Assert.False(service.IsAuthenticated);
        Assert.False(MarkShown(game));

        game.Click(ObjectNames.SignInButton);
        game.Host.Step(2);
        Assert.True(service.IsAuthenticated);
        Assert.True(MarkShown(game));
    }

    [Theory]
    [InlineData("ButtonAchievements", "achievements")]
    [InlineData("ButtonLeaderboards", "leaderboards")]
    public void The_screen_buttons_sign_in_and_open_the_screen(string button, string screen)
    {
        var (game, service, screens) = Game();
        using var _game = game.Start();
        game.Host.Step(2);
        // Undoes the sign-in made at start, so that the button must sign in by itself. Without
        // this the last check would hold even if the button did nothing about it.
        service.SignOut();

        game.Click(button);
        game.Host.Step(2);

        // Exactly one request, and for the right screen.
        Assert.Equal(new[] { screen }, screens.Shown);
        Assert.True(service.IsAuthenticated);
    }

    [Theory]
    [InlineData("ButtonAchievements", "Erreur authenticate - Show Achiev")]
    [InlineData("ButtonLeaderboards", "Erreur authenticate - Show Leaderboards")]
    public void Without_sign_in_the_screen_buttons_say_the_player_is_not_signed_in(string button, string logLine)
    {
        var (game, _, screens) = Game(refuseSignIn: true);
        using var _game = game.Start();
        game.Host.Step(2);

        game.Click(button);
        game.Host.Step(2);

        Assert.Empty(screens.Shown);
        Assert.Contains(logLine, game.Host.Log.Lines);
        // The refusal at start has already put up the sign-in message, so the label must now show
        // the text of the button's own message instead.
        Assert.Equal("Google Play Games is not authentified.", game.LabelText("TextErrorMessage"));
    }

    [Theory]
    [InlineData(false, "achievements")]
    [InlineData(true, "leaderboards")]
    [InlineData(true, "sign-in")]
    public void An_answer_that_comes_after_the_menu_was_left_changes_nothing(bool refuseSignIn, string asked)
    {
        var (game, service, screens) = Game(refuseSignIn);
        using var _game = game.Start();
        game.Host.Step(2);
        // Lines logged up to here belong to the sign-in at start and are skipped in the check
        // below.
        var linesBefore = game.Host.Log.Lines.Count;
        service.SignOut();
        // The handlers are called directly, since Click would run two frames and let the answer in
        // before the menu is left. The rows cover a granted and a refused answer.
        Action ask = asked switch
        {
            "achievements" => game.Menu.ClicOnAchievementsButton,
            "leaderboards" => game.Menu.ClicOnLeaderboardsButton,
            _ => game.Menu.ClicOnLogButton,
        };

        // Asked between two frames: the answer comes two frames on, when the editor scene has taken over.
        ask();
        game.Menu.ClicOnEditorButton();
        game.Host.Step(5);

        Assert.Equal("EditorScene", game.Scene.Name);
        Assert.Empty(screens.Shown);
        // In effect only lines that start with "games service" may be added: a line from the menu,
        // whether "GPG" or "Erreur", fails the check.
        Assert.DoesNotContain(game.Host.Log.Lines.Skip(linesBefore), line => line.StartsWith("GPG") || line.StartsWith("Erreur") || !line.StartsWith("games service"));
    }
}
