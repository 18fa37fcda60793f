namespace Minigolf.Tests.Window;

/// <summary>
/// A test that opens a window: where there is no display to open it on, the test is reported
/// as skipped with that reason, not as passed.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowDisplay.SkipReason;
}

/// <summary>A table of window tests, skipped like <see cref="WindowFactAttribute"/> without a display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowDisplay.SkipReason;
}

internal static class WindowDisplay
{
    /// <summary>Why window tests cannot run here, or null when there is a display.</summary>
    public static string? SkipReason => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        ? "no display to open a window on: run the tests under xvfb-run"
        : null;
}
