using Minigolf.Engine.Ui;

namespace Minigolf.Game.Menus;

/// <summary>
/// The settings screen's choice of games service: the server's address and the player's name
/// there, typed in two fields; when typing ends on a new choice the game goes over to that
/// service and signs in to it, and a line under the sign-in button says where the game reports.
/// Without a choice to make (a host that offers only the local service) the fields change nothing.
/// </summary>
public sealed partial class MainMenu
{
    public const string ServerFieldName = "FieldServer", PlayerNameFieldName = "FieldPlayerName", ServiceStatusName = "TextGamesService";

    public TextField? serverField, playerNameField;
    public Label? serviceStatus;

    private IGamesServiceChoice? Choice => Runtime.Services.Get<IGamesServiceChoice>();

    private void ShowServiceChoice()
    {
        if (Choice is { } choice && serverField != null && playerNameField != null)
        {
            serverField.Typed = choice.Server ?? "";
            playerNameField.Typed = choice.PlayerName;
        }
        SayService(null);
    }

    /// <summary>Typing in the server's field or the name's has ended: a new choice puts the game on that service and signs in there.</summary>
    public void ClicOnServiceTyped()
    {
        if (Choice is not { } choice || serverField == null || playerNameField == null) return;
        var server = serverField.Typed;
        var name = playerNameField.Typed;
        if (server == (choice.Server ?? "") && name == choice.PlayerName) return;
        if (choice.Choose(server, name) is { } problem)
        {
            SayService(problem);
            return;
        }
        serverField.Typed = choice.Server ?? "";
        ShowSignedIn(false);
        SayService(null);
        SignInAtStart();
    }

    // Where the game reports, and as whom; or what was wrong with the choice.
    private void SayService(string? problem)
    {
        if (serviceStatus == null) return;
        var where = Choice?.Server is { } server ? "Reporting to " + server : "Reporting to the games service on this computer";
        serviceStatus.Text = problem ?? (GamesService.IsAuthenticated && GamesService is Engine.Services.IScreenSource { PlayerName: { } player }
            ? $"{where}, signed in as {player}"
            : where + ", not signed in");
    }
}
