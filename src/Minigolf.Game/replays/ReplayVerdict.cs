using System.Numerics;

namespace Minigolf.Game.Replays;

/// <summary>What playing a replay again came to.</summary>
public enum ReplayVerdict
{
    /// <summary>Every shot came to rest where the replay says, and the ball went into the cup with its strokes.</summary>
    Reproduced,

    /// <summary>The hole plays as it did, but the ball rolled elsewhere: this build rolls differently from the one that made the replay.</summary>
    OtherVersion,

    /// <summary>The hole is no longer what the replay was made on.</summary>
    HoleChanged,

    /// <summary>The replay's hole is in no course of this game.</summary>
    HoleMissing,

    /// <summary>The shots ran out, or the time did, before the ball went into the cup.</summary>
    NotFinished,
}

/// <summary>
/// How a replay played: the verdict and its message for the player, the strokes into the cup
/// (0 when it did not get there), every place the ball came to rest, the game frames it took,
/// whether the ball went into the cup at all, and where the ball was as it touched the cup.
/// </summary>
public sealed record ReplayOutcome(ReplayVerdict Verdict, string Message, bool Finished, int Strokes, IReadOnlyList<Vector2> Rests, long Frames, Vector2? Holed = null)
{
    public bool Reproduced => Verdict == ReplayVerdict.Reproduced;

    /// <summary>
    /// The first 16 hexadecimal digits of the SHA-256 of every resting place and then of the place
    /// the ball touched the cup, each coordinate's exact bits in order: two runs that roll alike
    /// to the last bit have the same.
    /// </summary>
    public string RestsHash
    {
        get
        {
            var places = new List<Vector2>(Rests);
            if (Holed is { } holed) places.Add(holed);
            var bytes = new byte[places.Count * 8];
            for (var i = 0; i < places.Count; i++)
            {
                System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8), places[i].X);
                System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8 + 4), places[i].Y);
            }
            return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))[..16];
        }
    }

    public static ReplayOutcome Refused(ReplayVerdict verdict, string message) => new(verdict, message, false, 0, [], 0);

    public const string OtherVersionMessage = "this replay was made by another version";
}
