using Minigolf.Engine;

namespace Minigolf.Game.Menus;

/// <summary>
/// Tells the player, once a game, that their progress is not being saved: the records cannot be
/// written to the profile folder (it is a file, lies under one, is read-only...). Play goes on
/// with the records in memory; the log says why, and the main menu shows this in its message panel
/// the first time it finds it so.
/// </summary>
public sealed class UnsavedProgress
{
    private bool told;

    /// <summary>Short enough for the panel; the log names the folder and the reason.</summary>
    public const string Message = "Cannot save: the profile folder is not writable.";

    /// <summary>What to tell the player now, once: null while the records are saved, or once told.</summary>
    public static string? ToTell(GameRuntime runtime)
    {
        if (!runtime.Records.Unsaved) return null;
        var state = runtime.Services.Get<UnsavedProgress>();
        if (state == null) runtime.Services.Add(state = new UnsavedProgress());
        if (state.told) return null;
        state.told = true;
        return Message;
    }
}
