namespace Minigolf.Online.Client;

/// <summary>How long the client waits for a games server and how often it tries again, within one request.</summary>
public sealed record ClientTiming(TimeSpan Attempt, TimeSpan Total, int Retries, TimeSpan FirstRetryDelay)
{
    /// <summary>The game's: a few seconds an attempt, two more tries with backoff, a quarter of a minute at most.</summary>
    public static readonly ClientTiming Game = new(TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(15), 2, TimeSpan.FromSeconds(0.5));
}
