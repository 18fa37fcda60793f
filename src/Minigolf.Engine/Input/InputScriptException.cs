namespace Minigolf.Engine.Input;

/// <summary>A line of an input script that cannot be played; the message starts with "file:line: ".</summary>
public sealed class InputScriptException(string message) : FormatException(message);
