namespace Minigolf.Tests.Window;

/// <summary>
/// A test that opens a window: where there is no display to open it on, the test is reported
/// as skipped with that reason, not as passed.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display to open a window on: run the tests under xvfb-run";
    }
}
