namespace Minigolf.Engine.Hosting;

/// <summary>A command line that does not add up; its message says what, in one line.</summary>
public sealed class UsageException(string message) : Exception(message);
