using System.Numerics;

namespace Minigolf.Engine.Rendering.Art;

/// <summary>
/// What a shape is filled with: one colour, a linear or radial blend of two colours, or a
/// grain of two colours from value noise. Positions are in bitmap pixels.
/// </summary>
public readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial, Noise }

    private readonly Kind kind;
    private readonly Color from, to;
    private readonly Vector2 start, end;
    private readonly float size;
    private readonly ValueNoise noise;

    private Paint(Kind kind, Color from, Color to, Vector2 start = default, Vector2 end = default, float size = 0f, ValueNoise noise = default)
    {
        this.kind = kind;
        this.from = from;
        this.to = to;
        this.start = start;
        this.end = end;
        this.size = size;
        this.noise = noise;
    }

    public static Paint Solid(Color color) => new(Kind.Solid, color, color);

    /// <summary>From one colour at the start point to another at the end point, flat beyond them.</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color from, Color to) => new(Kind.Linear, from, to, start, end);

    /// <summary>From one colour at the centre to another at the radius and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => new(Kind.Radial, inner, outer, center, size: radius);

    /// <summary>A mottled blend of two colours; the grain's blobs are about this many pixels wide.</summary>
    public static Paint Noise(Color a, Color b, float grain, int seed) => new(Kind.Noise, a, b, size: grain, noise: new ValueNoise(seed));

    public static implicit operator Paint(Color color) => Solid(color);

    public Color At(Vector2 p)
    {
        switch (kind)
        {
            case Kind.Solid: return from;
            case Kind.Linear:
                var axis = end - start;
                var lengthSquared = axis.LengthSquared();
                var t = lengthSquared > 0f ? Vector2.Dot(p - start, axis) / lengthSquared : 0f;
                return Color.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            case Kind.Radial:
                return Color.Lerp(from, to, size > 0f ? Math.Clamp(Vector2.Distance(p, start) / size, 0f, 1f) : 1f);
            default:
                return Color.Lerp(from, to, noise.Fractal(p.X / size, p.Y / size, 3));
        }
    }
}
