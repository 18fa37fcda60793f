namespace Minigolf.Game.Menus;

/// <summary>
/// Which games service the game reports to, as the settings screen shows and changes it: the
/// local one on this computer, or a games server at an address, under the player's name. The
/// host that knows the services plugs it into the runtime's services.
/// </summary>
public interface IGamesServiceChoice
{
    /// <summary>The games server's address; null for the local service.</summary>
    string? Server { get; }

    /// <summary>The name the player signs up with at a games server.</summary>
    string PlayerName { get; }

    /// <summary>
    /// Puts the game on the server at the address (null or blank: the local service) under the
    /// name, and remembers the choice; the reason, with nothing changed, when the address or the
    /// name is no good.
    /// </summary>
    string? Choose(string? server, string playerName);
}
