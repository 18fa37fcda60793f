using Minigolf.Engine.Services;
using Minigolf.Game.Common;

namespace Minigolf.Game.Menus;

/// <summary>
/// The main menu's side of the games service: sign-in at start and with the sign-in button,
/// sign-out, the signed-in mark, and the achievements and leaderboards screens. Answers come
/// later on the main loop; one that arrives after the menu scene has been left is dropped.
/// </summary>
public sealed partial class MainMenu
{
    public const string SignInFailedMessage = "Google Play Games authenticate failed. ";
    public const string NotSignedInMessage = "Google Play Games is not authentified.";

    private Action<bool>? signInAnswer, achievementsAnswer, leaderboardsAnswer;

    private IGamesService GamesService => Runtime.GamesService;

    // The menu's answers are bound once, so that a press makes no new delegate.
    private Action<bool> SignInAnswer => signInAnswer ??= OnSignIn;

    private void SignInAtStart()
    {
        var service = GamesService;
        service.Initialize(GamesServiceConfiguration.Default);
        service.DebugLogEnabled = true;
        service.Activate();
        service.Authenticate(SignInAnswer);
    }

    /// <summary>Signs out when signed in, else signs in.</summary>
    public void ClicOnLogButton()
    {
        if (GamesService.IsAuthenticated)
        {
            GamesService.SignOut();
            ShowSignedIn(false);
            SayService(null);
            return;
        }
        GamesService.Authenticate(SignInAnswer);
    }

    /// <summary>Signs in (again, if need be) and opens the achievements screen.</summary>
    public void ClicOnAchievementsButton() => GamesService.Authenticate(achievementsAnswer ??= OnAchievementsSignIn);

    /// <summary>Signs in (again, if need be) and opens the leaderboards screen.</summary>
    public void ClicOnLeaderboardsButton() => GamesService.Authenticate(leaderboardsAnswer ??= OnLeaderboardsSignIn);

    private void OnSignIn(bool success)
    {
        if (SceneLeft) return;
        SayService(null);
        if (success)
        {
            Runtime.Log.Info("GPG Authenticate success !");
            ShowSignedIn(true);
            return;
        }
        Runtime.Log.Info("GPG Authenticate ERROR !");
        ShowMessageError(SignInFailedMessage);
    }

    private void OnAchievementsSignIn(bool success)
    {
        if (SceneLeft) return;
        if (success)
        {
            ShowSignedIn(true);
            GamesService.ShowAchievementsUI();
            return;
        }
        ShowMessageError(NotSignedInMessage);
        Runtime.Log.Info("Erreur authenticate - Show Achiev");
    }

    private void OnLeaderboardsSignIn(bool success)
    {
        if (SceneLeft) return;
        if (success)
        {
            ShowSignedIn(true);
            GamesService.ShowLeaderboardUI();
            return;
        }
        Runtime.Log.Info("Erreur authenticate - Show Leaderboards");
        ShowMessageError(NotSignedInMessage);
    }

    // The answer outlived the scene that asked: the objects it would touch are gone.
    private bool SceneLeft => GameObject.IsDestroyed;

    // The mark is child 1 of the sign-in button and tells whether the player is signed in now.
    private void ShowSignedIn(bool signedIn)
    {
        var button = Scene.Find(ObjectNames.SignInButton)?.Transform;
        if (button != null && button.ChildCount > 1) button.GetChild(1).GameObject.SetActive(signedIn);
    }
}
