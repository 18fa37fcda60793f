using Minigolf.Online.Protocol;

namespace Minigolf.Server.Verification;

/// <summary>Proves runs by replaying them on the course files of the content folder.</summary>
internal sealed class ReplayVerifier : IRunVerifier
{
    public static ReplayVerifier Load(string content) => new();

    public RunVerdict Verify(BoardName board, int strokes, string replay) => RunVerdict.Refuse("this server cannot replay runs yet");
}
