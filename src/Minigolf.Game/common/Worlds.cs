namespace Minigolf.Game.Common;

/// <summary>How the game is divided: three worlds of eighteen holes, six of them with a gem.</summary>
public static class Worlds
{
    public const int Count = 3;
    public const int HolesPerWorld = 18;

    /// <summary>How many holes of a world carry a gem: what the menu counts a world's gems out of.</summary>
    public const int GemsPerWorld = 6;

    /// <summary>The holes of a world that carry a gem, in the order the gem checks ask for them; empty for a world that does not exist.</summary>
    public static IReadOnlyList<int> GemHoles(int world) => world switch
    {
        1 => GreenHillsGems,
        2 => IceLandGems,
        3 => CastleCreepGems,
        _ => [],
    };

    public static bool Exists(int world) => world is >= 1 and <= Count;

    public static bool HasGem(int world, int hole)
    {
        foreach (var h in GemHoles(world))
            if (h == hole) return true;
        return false;
    }

    private static readonly int[] GreenHillsGems = [8, 12, 14, 15, 17, 18];
    private static readonly int[] IceLandGems = [9, 10, 11, 15, 17, 18];
    private static readonly int[] CastleCreepGems = [8, 10, 12, 13, 14, 15];
}
