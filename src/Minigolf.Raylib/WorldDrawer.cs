using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Raylib;

/// <summary>Draws sprites, lines and tile grids as the main camera sees them, in view pixels.</summary>
internal sealed class WorldDrawer
{
    private readonly QuadBatch quads;
    private Vector2 cameraCentre;
    private float pixelsPerUnit;

    public WorldDrawer(QuadBatch quads) => this.quads = quads;

    public void Draw(Camera camera, ReadOnlySpan<Component> renderers)
    {
        var centre = camera.Transform.Position;
        cameraCentre = new Vector2(centre.X, centre.Y);
        pixelsPerUnit = 1f / camera.UnitsPerPixel;
        foreach (var renderer in renderers)
        {
            switch (renderer)
            {
                case SpriteRenderer s: DrawSprite(s); break;
                case LineRenderer l: DrawLine(l); break;
                case Tilemap t: DrawTiles(t); break;
            }
        }
    }

    private Vector2 ToView(Vector2 world) => new(
        GameRuntime.ViewWidth * 0.5f + (world.X - cameraCentre.X) * pixelsPerUnit,
        GameRuntime.ViewHeight * 0.5f - (world.Y - cameraCentre.Y) * pixelsPerUnit);

    private void DrawSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite) return;
        var t = renderer.Transform;
        var p = t.Position;
        var scale = t.LossyScale;
        var (sin, cos) = MathF.SinCos(t.Rotation * (MathF.PI / 180f));
        var right = new Vector2(cos, sin) * scale.X;
        var up = new Vector2(-sin, cos) * scale.Y;
        Place(sprite, new Vector2(p.X, p.Y), right, up, renderer.Color, renderer.FlipX);
    }

    private void DrawTiles(Tilemap map)
    {
        var t = map.Transform;
        var origin = t.TransformPoint(Vector3.Zero);
        var o = new Vector2(origin.X, origin.Y);
        // The grid's axes in the world: one cell across and one cell up.
        var across = t.TransformPoint(Vector3.UnitX);
        var above = t.TransformPoint(Vector3.UnitY);
        var right = new Vector2(across.X, across.Y) - o;
        var up = new Vector2(above.X, above.Y) - o;
        var chunks = map.Chunks;
        for (var c = 0; c < chunks.Count; c++)
        {
            var chunk = chunks[c];
            if (chunk.Count == 0 || OffView(
                ToView(o + right * chunk.MinX + up * chunk.MaxY), ToView(o + right * chunk.MinX + up * chunk.MinY),
                ToView(o + right * chunk.MaxX + up * chunk.MinY), ToView(o + right * chunk.MaxX + up * chunk.MaxY)))
                continue;
            for (var i = 0; i < chunk.Count; i++)
            {
                var (cell, tile) = chunk[i];
                Place(tile.Sprite, o + right * cell.X + up * cell.Y, right, up, map.Color * tile.Color, flipX: false);
            }
        }
    }

    // A sprite with its pivot at a world point; right and up are the world vectors of one unit of its picture.
    private void Place(Sprite sprite, Vector2 pivot, Vector2 right, Vector2 up, Color tint, bool flipX)
    {
        if (tint.A <= 0f) return;
        var w = sprite.WorldWidth;
        var h = sprite.WorldHeight;
        var left = -sprite.PivotX * w;
        var rightEdge = (1f - sprite.PivotX) * w;
        var top = sprite.PivotY * h;
        var bottom = -(1f - sprite.PivotY) * h;
        if (flipX) (left, rightEdge) = (-rightEdge, -left);
        var tl = ToView(pivot + right * left + up * top);
        var bl = ToView(pivot + right * left + up * bottom);
        var br = ToView(pivot + right * rightEdge + up * bottom);
        var tr = ToView(pivot + right * rightEdge + up * top);
        if (OffView(tl, bl, br, tr)) return;
        if (!quads.Atlas.TryGet(sprite, out var uv)) return;
        if (flipX) uv = uv with { U0 = uv.U1, U1 = uv.U0 };
        quads.Quad(tl, bl, br, tr, uv, tint, tint);
    }

    private void DrawLine(LineRenderer line)
    {
        var count = line.PositionCount;
        if (count < 2) return;
        var total = 0f;
        for (var i = 1; i < count; i++) total += Distance(line, i - 1, i);
        var halfWidth = line.Width * 0.5f * pixelsPerUnit;
        var gradient = line.ColorGradient;
        var travelled = 0f;
        for (var i = 1; i < count; i++)
        {
            var length = Distance(line, i - 1, i);
            var a = ToView(Flat(line.GetPosition(i - 1)));
            var b = ToView(Flat(line.GetPosition(i)));
            var startColor = gradient.Evaluate(total > 0f ? travelled / total : 0f);
            travelled += length;
            var endColor = gradient.Evaluate(total > 0f ? travelled / total : 1f);
            var along = b - a;
            if (along.LengthSquared() < 1e-8f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * halfWidth;
            quads.Quad(a - side, a + side, b + side, b - side, quads.Atlas.White, startColor, endColor);
        }
    }

    private static float Distance(LineRenderer line, int i, int j) =>
        Vector2.Distance(Flat(line.GetPosition(i)), Flat(line.GetPosition(j)));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static bool OffView(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < 0f
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > GameRuntime.ViewWidth
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < 0f
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > GameRuntime.ViewHeight;
}
