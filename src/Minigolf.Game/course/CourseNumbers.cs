using System.Globalization;

namespace Minigolf.Game.Course;

/// <summary>
/// The numbers of a course file: finite, and kept to four decimals (a ten-thousandth of a tile or
/// of a second is finer than play can tell). A number the course model holds is always kept so,
/// which is what lets a hole be written and read back as the very same hole, shifted on the
/// editor's board or not.
/// </summary>
public static class CourseNumbers
{
    public const int Decimals = 4;

    /// <summary>The number to four decimals, as a course file can say it; never minus zero.</summary>
    public static float Kept(float value)
    {
        var kept = (float)Math.Round(value, Decimals, MidpointRounding.ToEven);
        return kept == 0f ? 0f : kept;
    }

    /// <summary>A number as a course file writes it: the shortest text that reads back as the kept number.</summary>
    public static string Text(float value) => Kept(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a finite number; false for anything else.</summary>
    public static bool TryFinite(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Whether a number read from a file is one the format keeps: no more than four decimals.</summary>
    public static bool IsKept(float value) => Kept(value) == value;
}
