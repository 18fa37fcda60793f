namespace Minigolf.Game.HolePlay;

/// <summary>
/// A part of a hole that the ball changes for the rest of a try (a door opened, a button pressed,
/// ice broken), until the hole is reset. The hole lists the objects that carry one in
/// <see cref="HoleScript.objects"/>, as it lists those a reset restores; tools that replay a hole
/// (the course checker) read them to tell one try's state from another's without knowing what
/// the parts are.
/// </summary>
public interface IHoleState
{
    /// <summary>Whether the ball has changed it since the hole started or was last reset.</summary>
    bool Changed { get; }
}
