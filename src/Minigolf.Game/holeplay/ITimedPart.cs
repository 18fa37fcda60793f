using Minigolf.Engine.Scenes;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// A part of a hole that goes on with time whatever the ball does, and that a reset of the hole
/// leaves running (a mover, a travelling cup, a launcher and its fireballs, pikes). A replay
/// starts each one where it stood as the run began: its state is a short list of numbers, each
/// a float or a whole number, so that it is written and read back exactly.
/// </summary>
public interface ITimedPart
{
    /// <summary>Adds the part's state to the list.</summary>
    void SaveState(List<double> state);

    /// <summary>Puts the part back in a state that <see cref="SaveState"/> wrote; false, changing nothing, when the numbers do not fit it.</summary>
    bool RestoreState(IReadOnlyList<double> state);
}

/// <summary>Finds a hole's timed parts.</summary>
public static class TimedParts
{
    /// <summary>Every timed part on the hole and below it, in the order of the hole's objects (the order the builder laid them).</summary>
    public static List<ITimedPart> Of(GameObject hole)
    {
        var parts = new List<ITimedPart>();
        Collect(hole, parts);
        return parts;
    }

    private static void Collect(GameObject go, List<ITimedPart> parts)
    {
        if (go.DestroyPending) return;
        foreach (var component in go.Components)
            if (component is ITimedPart part) parts.Add(part);
        for (var i = 0; i < go.Transform.ChildCount; i++) Collect(go.Transform.GetChild(i).GameObject, parts);
    }

    /// <summary>Whether a number read back is a whole number in a range: an index or a flag.</summary>
    public static bool IsWhole(double value, int min, int max) => value == Math.Floor(value) && value >= min && value <= max;
}
