using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// How far a press on minus or plus moves a number setting: about a tenth of its value, rounded
/// down to 1, 2 or 5 of a power of ten, so that small values move finely and large ones quickly,
/// and never beyond the setting's range. A setting whose range is narrow moves by a tenth of
/// that at its smallest values. A size moves by whole tiles.
/// </summary>
public static class SettingSteps
{
    public static float Step(ElementSetting setting, float value, int direction)
    {
        var span = setting.Max - setting.Min;
        if (!(span > 0f)) return setting.Min;
        var step = Nice(MathF.Max(MathF.Abs(value), MathF.Min(1f, span / 10f)) / 10f);
        // Rounding keeps values such as 0.30000001 out of the course file.
        return Math.Clamp(MathF.Round(value + direction * step, 4), setting.Min, setting.Max);
    }

    /// <summary>A size grown or shrunk by whole tiles across or down, from one tile up to the board.</summary>
    public static SizeValue Size(SizeValue size, int by, bool height) => !height
        ? size with { Width = Math.Clamp(MathF.Round(size.Width) + by, 1f, EditorBoard.Columns) }
        : size with { Height = Math.Clamp(MathF.Round(size.Height) + by, 1f, EditorBoard.Rows) };

    // The largest of 1, 2 and 5 times a power of ten that is not above x.
    private static float Nice(float x)
    {
        var power = MathF.Pow(10f, MathF.Floor(MathF.Log10(x)));
        var lead = x / power;
        return (lead >= 5f ? 5f : lead >= 2f ? 2f : 1f) * power;
    }
}
