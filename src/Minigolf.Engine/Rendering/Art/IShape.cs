using System.Numerics;

namespace Minigolf.Engine.Rendering.Art;

/// <summary>
/// A shape described by its signed distance: pixels from a point to the outline, negative
/// inside. Points are in bitmap pixels, origin top-left, y down; pixel (x, y) has its centre at
/// (x + 0.5, y + 0.5). The distance gives anti-aliased edges of any softness for free.
/// </summary>
public interface IShape
{
    float Distance(Vector2 p);

    /// <summary>A box holding every inside point: left, top, right, bottom.</summary>
    (float Left, float Top, float Right, float Bottom) Bounds { get; }
}

internal static class ShapeBounds
{
    public static readonly (float, float, float, float) Everywhere = (float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
}
