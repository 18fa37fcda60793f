using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Common.Art;

/// <summary>Lighter and darker versions of a palette colour, keeping its opacity.</summary>
internal static class Shades
{
    public static Color Lighter(this Color c, float amount) => Color.Lerp(c, Color.White with { A = c.A }, amount);

    public static Color Darker(this Color c, float amount) => Color.Lerp(c, Color.Black with { A = c.A }, amount);
}
