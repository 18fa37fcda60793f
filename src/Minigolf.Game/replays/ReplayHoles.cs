using System.Globalization;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Replays;

/// <summary>The names of the holes replays are kept for: world holes by key ("2.9"), layouts of rooms by seed ("rooms-42").</summary>
public static class ReplayHoles
{
    public const string RoomsPrefix = "rooms-";

    public static string Rooms(int seed) => RoomsPrefix + seed.ToString(CultureInfo.InvariantCulture);

    public static bool IsRooms(string hole, out int seed)
    {
        seed = 0;
        return hole.StartsWith(RoomsPrefix, StringComparison.Ordinal)
            && int.TryParse(hole.AsSpan(RoomsPrefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed)
            && Rooms(seed) == hole;
    }

    /// <summary>Whether the name is a world hole's key, and its world and hole number.</summary>
    public static bool IsWorldHole(string hole, out int world, out int number)
    {
        world = number = 0;
        var dot = hole.IndexOf('.');
        return dot > 0
            && int.TryParse(hole.AsSpan(0, dot), NumberStyles.None, CultureInfo.InvariantCulture, out world)
            && int.TryParse(hole.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out number)
            && world >= 1 && world <= Worlds.Count && number >= 1 && number <= Worlds.HolesPerWorld
            && HoleKey.Of(world, number) == hole;
    }

    /// <summary>Whether the name is one a replay may have.</summary>
    public static bool IsKnown(string hole) => IsRooms(hole, out _) || IsWorldHole(hole, out _, out _);
}
