namespace Minigolf.Engine.Services;

/// <summary>
/// Draws the local games service's two screens. A remote service shows its own; the local
/// stand-in hands them to whoever the game plugs in here, with itself to read from.
/// </summary>
public interface ILocalServiceScreens
{
    void ShowAchievements(LocalGamesService service);

    void ShowLeaderboards(LocalGamesService service);
}
