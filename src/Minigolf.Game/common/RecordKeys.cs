using System.Globalization;

namespace Minigolf.Game.Common;

/// <summary>
/// Every key the game keeps in the record store. A hole's best stroke count is kept under the hole
/// key itself ("2.9"); the texts kept under these keys are in <see cref="RecordValues"/>.
/// </summary>
public static class RecordKeys
{
    /// <summary>The music choice, <see cref="RecordValues.On"/> or <see cref="RecordValues.Off"/>.</summary>
    public const string Music = "music";

    /// <summary>The effects choice, <see cref="RecordValues.On"/> or <see cref="RecordValues.Off"/>.</summary>
    public const string Sfx = "sfx";

    /// <summary>The hole number picked in the main menu, kept until the world scene starts there.</summary>
    public const string LevelPicked = "LevelPicked";

    /// <summary>The medal of a hole: gold, silver or bronze.</summary>
    public static string Medal(string holeKey) => holeKey + "_Medal";

    /// <summary>Present once the hole's gem was brought home.</summary>
    public static string Gem(string holeKey) => holeKey + "_gem";

    /// <summary>Present once the games service confirmed achievement check nbAchv (1 to 11).</summary>
    public static string AchievementMark(int nbAchv) => "achv_" + nbAchv.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The best stroke count of a grown layout of rooms, by its seed. No world key can take that
    /// form, and it counts towards no world total or achievement.
    /// </summary>
    public static string RoomsBest(int seed) => "RoomsBest_" + seed.ToString(CultureInfo.InvariantCulture);
}
