namespace Minigolf.Game;

/// <summary>Content the game cannot use (a malformed course file); the message names file and line.</summary>
public sealed class GameContentException(string message) : Exception(message);
