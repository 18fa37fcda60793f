using Minigolf.Engine;

namespace Minigolf.Raylib;

/// <summary>
/// The size a window opens at on a screen: the size asked for when it fits, else the largest
/// size of the view's shape that leaves room for the desktop's bars and the window's frame.
/// </summary>
public static class WindowFit
{
    /// <summary>The share of the screen's width and height a window may take at most.</summary>
    public const float ScreenShare = 0.9f;

    public static (int Width, int Height) OnScreen(int width, int height, int screenWidth, int screenHeight)
    {
        // A screen that says nothing of its size (0 × 0) leaves the window as asked.
        if (screenWidth <= 0 || screenHeight <= 0) return (width, height);
        var maxWidth = (int)(screenWidth * ScreenShare);
        var maxHeight = (int)(screenHeight * ScreenShare);
        if (width <= maxWidth && height <= maxHeight) return (width, height);
        var scale = MathF.Min(maxWidth / (float)GameRuntime.ViewWidth, maxHeight / (float)GameRuntime.ViewHeight);
        return (Math.Max(RememberedWindowSize.MinWidth, (int)(GameRuntime.ViewWidth * scale)),
            Math.Max(RememberedWindowSize.MinHeight, (int)(GameRuntime.ViewHeight * scale)));
    }
}
