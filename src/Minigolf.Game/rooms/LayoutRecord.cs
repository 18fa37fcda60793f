using Minigolf.Engine.Storage;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Rooms;

/// <summary>
/// On the hole of a grown layout: the best stroke count of its seed, kept under the seed's own
/// key, which counts towards no world total or achievement.
/// </summary>
public sealed class LayoutRecord : Component, IOwnRecord
{
    public int seed;

    public string BestKey => RecordKeys.RoomsBest(seed);

    /// <summary>The best stroke count of a seed, or null before its layout was ever finished.</summary>
    public static int? Best(RecordStore records, int seed) =>
        records.HasKey(RecordKeys.RoomsBest(seed)) ? records.GetInt(RecordKeys.RoomsBest(seed), ScoreRecords.NoRecord) : null;

    /// <summary>Keeps the stroke count when it beats the best of this seed.</summary>
    public void SaveResult(RecordStore records, int nbShot, int par)
    {
        if (Best(records, seed) is { } best && best <= nbShot) return;
        records.SetInt(RecordKeys.RoomsBest(seed), nbShot);
    }
}
