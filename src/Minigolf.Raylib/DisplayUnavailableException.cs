namespace Minigolf.Raylib;

/// <summary>No window can be opened: there is no display, or it refused the window.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message) : base(message) { }
}
