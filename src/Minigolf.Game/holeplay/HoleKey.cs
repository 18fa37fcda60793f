namespace Minigolf.Game.HolePlay;

/// <summary>Hole keys ("2.9") and the names built from them.</summary>
public static class HoleKey
{
    public const string ObjectSuffix = "_Hole";

    /// <summary>The hole key of a hole object: its name with every "_Hole" deleted.</summary>
    public static string FromObjectName(string name) => name.Replace(ObjectSuffix, "");

    public static string Of(int world, int hole) => $"{world}.{hole}";

    public static string ObjectName(int world, int hole) => Of(world, hole) + ObjectSuffix;

    /// <summary>The world of a key: its first character as a digit, 0 when it is none.</summary>
    public static int World(string key) => key.Length > 0 && char.IsAsciiDigit(key[0]) ? key[0] - '0' : 0;
}
