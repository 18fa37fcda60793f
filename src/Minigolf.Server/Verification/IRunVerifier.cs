using Minigolf.Online.Protocol;

namespace Minigolf.Server.Verification;

/// <summary>
/// Proves a run: plays its replay headless with the game's own code on the course its board
/// names, and accepts it only when the ball ends in the cup after exactly the strokes it claims.
/// Called from the verification workers' threads, several at once.
/// </summary>
public interface IRunVerifier
{
    RunVerdict Verify(BoardName board, int strokes, string replay);
}

/// <summary>A verifier's answer: accepted, or refused with the reason the player reads.</summary>
public readonly record struct RunVerdict(bool Accepted, string? Reason)
{
    public static RunVerdict Accept { get; } = new(true, null);

    public static RunVerdict Refuse(string reason) => new(false, reason);
}
