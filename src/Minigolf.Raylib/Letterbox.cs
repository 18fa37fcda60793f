using Minigolf.Engine;

namespace Minigolf.Raylib;

/// <summary>
/// Where the 1280×720 view lands in a window of any size: as large as fits, centred, with bars
/// on the sides or above and below.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public float Scale => Width / GameRuntime.ViewWidth;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)GameRuntime.ViewWidth, windowHeight / (float)GameRuntime.ViewHeight);
        if (scale <= 0f) scale = 1f;
        var width = MathF.Round(GameRuntime.ViewWidth * scale);
        var height = MathF.Round(GameRuntime.ViewHeight * scale);
        return new Letterbox(MathF.Floor((windowWidth - width) * 0.5f), MathF.Floor((windowHeight - height) * 0.5f), width, height);
    }
}
