using Minigolf.Game.Common;

namespace Minigolf.Game.HolePlay;

/// <summary>The names of finished holes and the medals they earn.</summary>
public static class ScoreNames
{
    /// <summary>The score name of a hole finished in nbShot strokes; the rules apply in this order.</summary>
    public static string For(int nbShot, int par)
    {
        if (nbShot == 1) return "HOLE IN ONE";
        if (nbShot >= par + 3) return "Triple Bogey";
        if (nbShot == par + 2) return "Double Bogey";
        if (nbShot == par + 1) return "Bogey";
        if (nbShot == par - 1) return "Birdie";
        if (nbShot == par - 2) return "Eagle";
        if (nbShot > par - 3) return "PAR";
        return "Albatros";
    }

    /// <summary>Gold under par or in one stroke, silver at par, bronze above.</summary>
    public static string Medal(int nbShot, int par) =>
        nbShot == 1 || nbShot < par ? RecordValues.Gold : nbShot == par ? RecordValues.Silver : RecordValues.Bronze;

    /// <summary>How good a medal is: 3 for gold down to 1 for bronze, 0 for none or an unknown text.</summary>
    public static int MedalRank(string medal) => medal switch
    {
        RecordValues.Gold => 3,
        RecordValues.Silver => 2,
        RecordValues.Bronze => 1,
        _ => 0,
    };
}
