using System.Globalization;
using Minigolf.Engine.Storage;
using Minigolf.Engine.Scenes;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Rooms;

/// <summary>
/// On the hole of a grown layout: the best stroke count of its seed, kept under "RoomsBest_" and
/// the seed. No world key can take that form, and it counts towards no world total or achievement.
/// </summary>
public sealed class LayoutRecord : Component, IOwnRecord
{
    public const string KeyPrefix = "RoomsBest_";

    public int seed;

    public static string Key(int seed) => KeyPrefix + seed.ToString(CultureInfo.InvariantCulture);

    public string BestKey => Key(seed);

    /// <summary>The best stroke count of a seed, or null before its layout was ever finished.</summary>
    public static int? Best(RecordStore records, int seed) =>
        records.HasKey(Key(seed)) ? records.GetInt(Key(seed), ScoreRecords.NoRecord) : null;

    /// <summary>Keeps the stroke count when it beats the best of this seed.</summary>
    public void SaveResult(RecordStore records, int nbShot, int par)
    {
        if (Best(records, seed) is { } best && best <= nbShot) return;
        records.SetInt(Key(seed), nbShot);
    }
}
