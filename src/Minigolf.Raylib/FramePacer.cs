namespace Minigolf.Raylib;

/// <summary>
/// Paces the window's frames at a cap by deadlines on one clock: each frame is due one period
/// after the one before, so the rate holds at the cap on average whatever a single wait
/// overshoots, and a frame that is not drawn keeps the same pace as one that is. A frame that
/// starts more than a period late starts the count afresh rather than racing to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly double period;
    private double deadline = double.NaN;

    /// <param name="framesPerSecond">The cap; greater than 0.</param>
    public FramePacer(int framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        period = 1.0 / framesPerSecond;
    }

    /// <summary>
    /// Starts a frame at the given time (seconds on any steady clock) and returns the real time it
    /// stands for, from the last frame's deadline to its own: one period when on time, more when late.
    /// </summary>
    public double Begin(double now)
    {
        if (double.IsNaN(deadline))
        {
            deadline = now + period;
            return period;
        }
        var previous = deadline;
        deadline = now > previous + period ? now + period : previous + period;
        return deadline - previous;
    }

    /// <summary>Seconds left until the frame begun last is due to be shown; 0 when it is late.</summary>
    public double Left(double now) => Math.Max(0.0, deadline - now);
}
