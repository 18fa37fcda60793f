namespace Minigolf.Engine.Loop;

/// <summary>
/// How much faster than real time the game asks to be shown for now: game frames per frame of
/// real time, asked anew in every frame (1 when nothing asks). A window runs that many whole
/// fixed frames and draws only the last, so the game plays exactly as it does frame by frame:
/// only the picture hurries. Nothing changes the game's own time: its time scale stays as it is.
/// </summary>
public sealed class FastForward
{
    /// <summary>The most game frames shown as one frame of real time, whatever is asked.</summary>
    public const float MaxRate = 16f;

    /// <summary>Game frames per frame of real time asked for in the frame now running, or last run; at least 1.</summary>
    public float Rate { get; private set; } = 1f;

    /// <summary>Asks for at least this many game frames per frame of real time, until the end of the frame.</summary>
    public void Ask(float rate)
    {
        if (rate > Rate) Rate = MathF.Min(rate, MaxRate);
    }

    internal void BeginFrame() => Rate = 1f;
}
