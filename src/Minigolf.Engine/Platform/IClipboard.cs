namespace Minigolf.Engine.Platform;

/// <summary>The system's clipboard of text: what the player copies out of the game and pastes into it.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, "" when it holds none.</summary>
    string Text { get; set; }
}

/// <summary>A clipboard of the game's own, for headless runs and tests: what is copied stays in the game.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
