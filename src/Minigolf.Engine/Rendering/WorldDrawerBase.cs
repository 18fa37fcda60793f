using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// What every drawing of the world shares, whatever it draws on: the renderers in the order
/// given (a draw order's World), each sprite renderer and every tile of a grid as one placed
/// sprite (chunk by chunk, skipping those the drawer cannot show), each line as one quad per
/// piece with the gradient over its whole length, all in world coordinates. A drawer says how a
/// placed sprite and a quad reach its surface.
/// </summary>
public abstract class WorldDrawerBase
{
    protected void DrawRenderers(ReadOnlySpan<Component> renderers)
    {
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

    /// <summary>
    /// A sprite with its pivot at a world point; right and up are the world vectors of one unit of
    /// its picture. Flipped, the picture is mirrored left to right about the pivot.
    /// </summary>
    protected abstract void Place(Sprite sprite, Vector2 pivot, Vector2 right, Vector2 up, Color tint, bool flipX);

    /// <summary>
    /// Whether anything inside the quad of these world corners can show; false lets a whole
    /// chunk of a tile grid be skipped. A drawer that cannot tell says true.
    /// </summary>
    protected virtual bool MayShow(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => true;

    /// <summary>A piece of a line as a quad in world coordinates: the two corners at its start, in the start's colour, then the two at its end.</summary>
    protected abstract void Quad(Vector2 startA, Vector2 startB, Vector2 endB, Vector2 endA, Color start, Color end);

    private void DrawSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite || renderer.Color.A <= 0f) return;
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
        var o = Flat(t.TransformPoint(Vector3.Zero));
        // The grid's axes in the world: one cell across and one cell up.
        var right = Flat(t.TransformPoint(Vector3.UnitX)) - o;
        var up = Flat(t.TransformPoint(Vector3.UnitY)) - o;
        var chunks = map.Chunks;
        for (var c = 0; c < chunks.Count; c++)
        {
            var chunk = chunks[c];
            if (chunk.Count == 0 || !MayShow(
                o + right * chunk.MinX + up * chunk.MaxY, o + right * chunk.MinX + up * chunk.MinY,
                o + right * chunk.MaxX + up * chunk.MinY, o + right * chunk.MaxX + up * chunk.MaxY))
                continue;
            for (var i = 0; i < chunk.Count; i++)
            {
                var (cell, tile) = chunk[i];
                var tint = map.Color * tile.Color;
                if (tint.A > 0f) Place(tile.Sprite, o + right * cell.X + up * cell.Y, right, up, tint, flipX: false);
            }
        }
    }

    private void DrawLine(LineRenderer line)
    {
        var count = line.PositionCount;
        if (count < 2) return;
        var total = 0f;
        for (var i = 1; i < count; i++) total += Distance(line, i - 1, i);
        var halfWidth = line.Width * 0.5f;
        var gradient = line.ColorGradient;
        var travelled = 0f;
        for (var i = 1; i < count; i++)
        {
            var length = Distance(line, i - 1, i);
            var a = Flat(line.GetPosition(i - 1));
            var b = Flat(line.GetPosition(i));
            var startColor = gradient.Evaluate(total > 0f ? travelled / total : 0f);
            travelled += length;
            var endColor = gradient.Evaluate(total > 0f ? travelled / total : 1f);
            if (length < 1e-6f) continue;
            var along = (b - a) / length;
            var side = new Vector2(along.Y, -along.X) * halfWidth;
            Quad(a - side, a + side, b + side, b - side, startColor, endColor);
        }
    }

    private static float Distance(LineRenderer line, int i, int j) =>
        Vector2.Distance(Flat(line.GetPosition(i)), Flat(line.GetPosition(j)));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
