namespace Minigolf.Engine.Services;

/// <summary>
/// Draws a games service's two screens, for a service whose screens the game draws itself (the
/// local one, and the game's own server): the service hands over what it knows, and asks for a
/// redraw when more arrives.
/// </summary>
public interface IServiceScreens
{
    void ShowAchievements(IScreenSource source);

    void ShowLeaderboards(IScreenSource source);

    /// <summary>Draws the open screen again from what the source knows now; nothing when none is open.</summary>
    void Refresh(IScreenSource source);
}
