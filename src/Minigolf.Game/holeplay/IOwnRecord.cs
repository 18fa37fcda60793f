using Minigolf.Engine.Storage;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// On a hole of no world (a grown layout of rooms): the hole keeps its result under a key of its
/// own, and the result counts towards no world total, leaderboard or achievement.
/// </summary>
public interface IOwnRecord
{
    /// <summary>The key of the record that holds the hole's best stroke count.</summary>
    string BestKey { get; }

    void SaveResult(RecordStore records, int nbShot, int par);
}
