namespace Minigolf.Engine.Loop;

/// <summary>
/// Turns real time into whole game frames of <see cref="GameTime.FrameTime"/>: the time a host
/// has shown is added up, and as many frames are due as fit; the rest waits for the next add.
/// A long hitch (a minimised window, a debugger) counts as <see cref="GameTime.MaxFrameTime"/>:
/// the game skips that time rather than racing through it.
/// </summary>
public sealed class FixedFrameClock
{
    // A whole frame less this share of one still counts: sums of periods carry rounding errors.
    private const double Slack = 1e-4;

    private double owed;

    /// <summary>Adds seconds of real time and returns the game frames now due.</summary>
    public int Advance(double seconds)
    {
        owed += Math.Clamp(seconds, 0.0, GameTime.MaxFrameTime);
        var frames = (int)Math.Floor(owed / GameTime.FrameTime + Slack);
        owed = Math.Max(0.0, owed - frames * (double)GameTime.FrameTime);
        return frames;
    }
}
