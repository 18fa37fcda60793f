using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Checker;

/// <summary>
/// What the ball has changed on a hole for the rest of the try, read from the game: one bit for
/// each part of the hole that keeps such a change (<see cref="IHoleState"/>: a door open, a button
/// pressed, thin ice broken...), in the order the hole lists them, which is the order of the
/// layout's <see cref="HoleLayout.Changing"/> elements (see <see cref="HoleDoors"/>).
/// </summary>
public sealed class HoleChanges
{
    /// <summary>As many parts as a hole's changes can tell apart.</summary>
    public const int MaxParts = 31;

    private readonly List<IHoleState> parts = new();

    /// <summary>Finds the parts the hole lists, and makes sure its elements listed one each.</summary>
    public HoleChanges(GameObject hole, HoleLayout layout)
    {
        foreach (var listed in hole.GetComponent<HoleScript>()!.objects)
        {
            var components = listed.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IHoleState part) parts.Add(part);
        }
        var changing = layout.Changing.Count;
        if (parts.Count != changing)
            throw new InvalidOperationException($"hole {layout.Number} lists {parts.Count} parts that keep what the ball changed, but {changing} of its elements say they change: each must list one");
        if (parts.Count > MaxParts)
            throw new InvalidOperationException($"hole {layout.Number} has {parts.Count} elements that change; the checker tells at most {MaxParts} apart");
    }

    public int Read()
    {
        var bits = 0;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Changed) bits |= 1 << i;
        return bits;
    }
}
