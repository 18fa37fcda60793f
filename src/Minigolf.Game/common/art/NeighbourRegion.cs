using System.Numerics;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// What a block filling one tile covers, given which of its eight neighbours are filled too: it
/// runs right up to filled neighbours, keeps an inset from open ones and rounds its outer corners;
/// inner corners come out round by themselves. Every tile drawn this way is a window on one and
/// the same shape, so neighbouring tiles meet without a seam. Pixels of the tile, y down; the
/// shift moves the point looked at (a shift of (0, 15) asks what lies 15 pixels lower).
/// </summary>
internal readonly struct NeighbourRegion(Neighbours filled, float inset, float corner, Vector2 shift = default) : IShape
{
    private const float S = Tiling.Size;

    public NeighbourRegion Shifted(float dx, float dy) => new(filled, inset, corner, shift + new Vector2(dx, dy));

    /// <summary>
    /// The same shape measured once at every pixel centre of the tile and a margin around it, so
    /// that drawing it many times over, shifted, costs a look-up each time.
    /// </summary>
    public SampledShape Sampled(int margin) => SampledShape.Of(this, -margin, -margin, (int)S + 2 * margin, (int)S + 2 * margin);

    public float Distance(Vector2 p)
    {
        p += shift;
        var open = float.MaxValue;
        for (var i = 0; i < NeighbourCells.Offsets.Length; i++)
        {
            if (((int)filled & (1 << i)) != 0) continue;
            var (dx, dy) = NeighbourCells.Offsets[i];
            open = MathF.Min(open, ToCell(p, dx * S, -dy * S));
        }
        var d = inset - open;
        d = MathF.Max(d, OuterCorner(p, Neighbours.Above | Neighbours.Left, new Vector2(1f, 1f), Vector2.Zero));
        d = MathF.Max(d, OuterCorner(p, Neighbours.Above | Neighbours.Right, new Vector2(-1f, 1f), new Vector2(S, 0f)));
        d = MathF.Max(d, OuterCorner(p, Neighbours.Below | Neighbours.Right, new Vector2(-1f, -1f), new Vector2(S, S)));
        return MathF.Max(d, OuterCorner(p, Neighbours.Below | Neighbours.Left, new Vector2(1f, -1f), new Vector2(0f, S)));
    }

    public (float Left, float Top, float Right, float Bottom) Bounds => (0f, 0f, S, S);

    // Where both sides of a tile corner are open, the block turns round it on a quarter circle.
    private float OuterCorner(Vector2 p, Neighbours sides, Vector2 inwards, Vector2 tileCorner)
    {
        if ((filled & sides) != 0 || p.X < 0f || p.X > S || p.Y < 0f || p.Y > S) return float.MinValue;
        var centre = tileCorner + inwards * (inset + corner);
        var past = (p - centre) * inwards;
        return past.X < 0f && past.Y < 0f ? Vector2.Distance(p, centre) - corner : float.MinValue;
    }

    // Distance from a point to the tile-sized square with its top-left corner at (x, y).
    private static float ToCell(Vector2 p, float x, float y)
    {
        var dx = MathF.Max(MathF.Max(x - p.X, p.X - (x + S)), 0f);
        var dy = MathF.Max(MathF.Max(y - p.Y, p.Y - (y + S)), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}

/// <summary>
/// A shape's distances sampled at pixel centres over a rectangle of pixels and read back with
/// bilinear interpolation; outside the rectangle it is the nearest sample's. Shifting it moves the
/// point looked at, as <see cref="NeighbourRegion.Shifted"/> does.
/// </summary>
internal readonly struct SampledShape : IShape
{
    private readonly float[] distances;
    private readonly int left, top, width, height;
    private readonly Vector2 shift;

    private SampledShape(float[] distances, int left, int top, int width, int height, Vector2 shift)
    {
        this.distances = distances;
        this.left = left;
        this.top = top;
        this.width = width;
        this.height = height;
        this.shift = shift;
    }

    public static SampledShape Of<TShape>(in TShape shape, int left, int top, int width, int height) where TShape : struct, IShape
    {
        var distances = new float[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) distances[y * width + x] = shape.Distance(new Vector2(left + x + 0.5f, top + y + 0.5f));
        return new SampledShape(distances, left, top, width, height, Vector2.Zero);
    }

    public SampledShape Shifted(float dx, float dy) => new(distances, left, top, width, height, shift + new Vector2(dx, dy));

    public float Distance(Vector2 p)
    {
        var x = p.X + shift.X - left - 0.5f;
        var y = p.Y + shift.Y - top - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var a = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var b = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return a + (b - a) * fy;
    }

    public (float Left, float Top, float Right, float Bottom) Bounds => (0f, 0f, Tiling.Size, Tiling.Size);

    private float At(int x, int y) => distances[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
}

/// <summary>The points inside both shapes.</summary>
internal readonly struct Both<TA, TB>(TA a, TB b) : IShape where TA : struct, IShape where TB : struct, IShape
{
    public float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
    public (float Left, float Top, float Right, float Bottom) Bounds => a.Bounds;
}

/// <summary>The points inside the first shape and outside the second.</summary>
internal readonly struct Without<TA, TB>(TA a, TB b) : IShape where TA : struct, IShape where TB : struct, IShape
{
    public float Distance(Vector2 p) => MathF.Max(a.Distance(p), -b.Distance(p));
    public (float Left, float Top, float Right, float Bottom) Bounds => a.Bounds;
}
