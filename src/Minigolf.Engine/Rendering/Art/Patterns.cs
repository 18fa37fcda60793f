using System.Numerics;

namespace Minigolf.Engine.Rendering.Art;

/// <summary>
/// Parallel straight lines across the whole bitmap: a hatch. The angle (degrees) is the lines'
/// direction, spacing is centre to centre, width is each line's thickness.
/// </summary>
public readonly record struct Stripes(float AngleDegrees, float Spacing, float Width) : IShape
{
    public float Distance(Vector2 p)
    {
        var angle = AngleDegrees * MathF.PI / 180f;
        var across = -p.X * MathF.Sin(angle) + p.Y * MathF.Cos(angle);
        return Band(across, Spacing, Width);
    }

    public (float Left, float Top, float Right, float Bottom) Bounds => ShapeBounds.Everywhere;

    // Distance to the nearest of evenly spaced lines, less half a line's width.
    internal static float Band(float across, float spacing, float width)
    {
        var t = across / spacing;
        return MathF.Abs(t - MathF.Round(t)) * spacing - width * 0.5f;
    }
}

/// <summary>Horizontal wavy lines across the whole bitmap, as ripples on water.</summary>
public readonly record struct Waves(float Spacing, float Width, float Amplitude, float Wavelength, float Phase = 0f) : IShape
{
    public float Distance(Vector2 p)
    {
        var k = 2f * MathF.PI / Wavelength;
        var across = p.Y - Amplitude * MathF.Sin(p.X * k + Phase);
        // Dividing by the slope keeps the lines evenly thick on the steep parts of the wave.
        var slope = Amplitude * k * MathF.Cos(p.X * k + Phase);
        return Stripes.Band(across, Spacing, 0f) / MathF.Sqrt(1f + slope * slope) - Width * 0.5f;
    }

    public (float Left, float Top, float Right, float Bottom) Bounds => ShapeBounds.Everywhere;
}

/// <summary>Concentric rings around a centre across the whole bitmap, as the rings a drop makes.</summary>
public readonly record struct Ripples(Vector2 Center, float Spacing, float Width) : IShape
{
    public float Distance(Vector2 p) => Stripes.Band(Vector2.Distance(p, Center), Spacing, Width);
    public (float Left, float Top, float Right, float Bottom) Bounds => ShapeBounds.Everywhere;
}
