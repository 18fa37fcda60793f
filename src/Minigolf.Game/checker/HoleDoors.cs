using Minigolf.Game.Course;
using Minigolf.Game.Scenes.Elements;

namespace Minigolf.Game.Checker;

/// <summary>
/// The doors of a hole as its course file places them: the tiles each closes and the tiles of
/// its buttons, numbered as <see cref="HoleChanges"/> numbers their bits.
/// </summary>
public sealed class HoleDoors
{
    public sealed record Door(int Bit, IReadOnlyList<(int Col, int Row)> Tiles, IReadOnlyList<(int Bit, (int Col, int Row) Tile)> Buttons);

    public HoleDoors(HoleLayout hole)
    {
        var doors = hole.ElementsOf(DoorElement.Word);
        var buttons = hole.ElementsOf(ButtonElement.Word);
        var bit = doors.Count;
        var all = new List<Door>();
        for (var d = 0; d < doors.Count; d++)
        {
            var door = doors[d];
            var tiles = new List<(int, int)>();
            var size = door.Size("size");
            for (var r = 0; r < (int)size.Height; r++)
                for (var c = 0; c < (int)size.Width; c++)
                    tiles.Add(((int)MathF.Round(door.Col) + c, (int)MathF.Round(door.Row) + r));
            var own = new List<(int, (int, int))>();
            foreach (var button in buttons)
                if (hole.Referenced(button, ButtonElement.DoorSetting) == door)
                    own.Add((bit++, ((int)MathF.Round(button.Col), (int)MathF.Round(button.Row))));
            all.Add(new Door(d, tiles, own));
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
}
