using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;

namespace Minigolf.Game.Checker;

/// <summary>
/// The doors of a hole as its course file places them: the tiles each closes and the tiles of
/// its buttons, each with the bit that <see cref="HoleChanges"/> gives it.
/// </summary>
public sealed class HoleDoors
{
    public sealed record Door(int Bit, IReadOnlyList<(int Col, int Row)> Tiles, IReadOnlyList<(int Bit, (int Col, int Row) Tile)> Buttons);

    public HoleDoors(HoleLayout hole)
    {
        var changing = hole.Changing;
        var all = new List<Door>();
        foreach (var door in hole.ElementsOf(DoorElement.Word))
        {
            var tiles = new List<(int, int)>();
            var size = DoorElement.Size.Of(door);
            for (var r = 0; r < (int)size.Height; r++)
                for (var c = 0; c < (int)size.Width; c++)
                    tiles.Add(((int)MathF.Round(door.Col) + c, (int)MathF.Round(door.Row) + r));
            var own = new List<(int, (int, int))>();
            foreach (var button in hole.ElementsOf(ButtonElement.Word))
                if (hole.Referenced(button, ButtonElement.Door) == door)
                    own.Add((Bit(changing, button), ((int)MathF.Round(button.Col), (int)MathF.Round(button.Row))));
            all.Add(new Door(Bit(changing, door), tiles, own));
        }
        Doors = all;
    }

    public IReadOnlyList<Door> Doors { get; }

    public static bool IsSet(int changes, int bit) => (changes & (1 << bit)) != 0;

    /// <summary>The door bits of a set of changes.</summary>
    public int OpenOf(int changes)
    {
        var open = 0;
        foreach (var door in Doors)
            if (IsSet(changes, door.Bit)) open |= 1 << door.Bit;
        return open;
    }

    /// <summary>The tiles that the doors closed under a mask of open doors block.</summary>
    public HashSet<(int, int)> Closed(int open)
    {
        var closed = new HashSet<(int, int)>();
        foreach (var door in Doors)
            if (!IsSet(open, door.Bit)) closed.UnionWith(door.Tiles);
        return closed;
    }

    private static int Bit(IReadOnlyList<HoleElement> changing, HoleElement element)
    {
        for (var i = 0; i < changing.Count; i++)
            if (changing[i] == element) return i;
        throw new InvalidOperationException($"line {element.Line}: the {element.Kind.Name} does not say that it changes");
    }
}
