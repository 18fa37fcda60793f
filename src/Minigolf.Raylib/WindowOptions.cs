using Minigolf.Engine.Input;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Rendering;

namespace Minigolf.Raylib;

/// <summary>How the window host runs the game.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Minigolf";

    /// <summary>The window's icon, drawn by the game (square, 32 to 256 pixels); none keeps the system's.</summary>
    public Bitmap? Icon { get; init; }

    /// <summary>Start in borderless fullscreen (F11 toggles it at any time).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Run exactly this many frames and stop; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>The frame cap in frames a second; 0 draws as fast as the machine can, without waiting for the display.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Told of the end of every frame, to measure what frames cost; none by default.</summary>
    public FrameStatistics? Statistics { get; init; }

    /// <summary>Where the window's size is kept between runs; the size is not remembered when null.</summary>
    public string? SizeFile { get; init; }

    /// <summary>Where to save a PNG of the view after the last frame (needs Frames).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where input comes from instead of the mouse and keyboard: a script, for replays.</summary>
    public IInputSource? Input { get; init; }
}
