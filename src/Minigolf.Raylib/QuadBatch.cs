using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Minigolf.Engine.Rendering.Color;

namespace Minigolf.Raylib;

/// <summary>
/// The textured, coloured quads of a frame, gathered first and sent to Raylib's batch in one
/// run on the atlas texture once the atlas has committed, in as few draw calls as the batch size
/// allows. Colours are premultiplied by alpha, as the atlas is.
/// </summary>
internal sealed class QuadBatch
{
    private readonly TextureAtlas atlas;
    private GatheredQuad[] quads = new GatheredQuad[1024];
    private int count;
    private GatheredQuad[] submitted = new GatheredQuad[1024];
    private int submittedCount = -1;

    public QuadBatch(TextureAtlas atlas) => this.atlas = atlas;

    public TextureAtlas Atlas => atlas;

    /// <summary>The quads gathered since the last <see cref="Clear"/>, in drawing order.</summary>
    public ReadOnlySpan<GatheredQuad> Gathered => quads.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>Whether the quads gathered are, bit for bit, those submitted last.</summary>
    public bool SameAsSubmitted =>
        count == submittedCount && MemoryMarshal.AsBytes(Gathered).SequenceEqual(MemoryMarshal.AsBytes(submitted.AsSpan(0, count)));

    /// <summary>
    /// One quad in view pixels, corners in the order top-left, bottom-left, bottom-right,
    /// top-right of the picture, with a colour at each end: start for the left edge, end for the right.
    /// </summary>
    public void Quad(Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, AtlasRegion uv, EngineColor start, EngineColor end)
    {
        if (count == quads.Length) Array.Resize(ref quads, count * 2);
        quads[count++] = new GatheredQuad(topLeft, bottomLeft, bottomRight, topRight, uv, Premultiplied(start), Premultiplied(end));
    }

    /// <summary>An upright rectangle in view pixels.</summary>
    public void Rect(float x, float y, float width, float height, AtlasRegion uv, EngineColor color) =>
        Quad(new Vector2(x, y), new Vector2(x, y + height), new Vector2(x + width, y + height), new Vector2(x + width, y), uv, color, color);

    /// <summary>Sends the gathered quads to Raylib's batch; the atlas must have committed first.</summary>
    public void Submit()
    {
        if (submitted.Length < count) submitted = new GatheredQuad[quads.Length];
        Gathered.CopyTo(submitted);
        submittedCount = count;
        if (count == 0) return;
        float acrossPerPixel = 1f / atlas.Texture.Width, downPerPixel = 1f / atlas.Texture.Height;
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            ref readonly var q = ref quads[i];
            float u0 = q.Uv.U0 * acrossPerPixel, v0 = q.Uv.V0 * downPerPixel, u1 = q.Uv.U1 * acrossPerPixel, v1 = q.Uv.V1 * downPerPixel;
            // A full batch is drawn and carries on with the same texture and mode.
            Rlgl.CheckRenderBatchLimit(4);
            // A vertex takes the colour set last: each end's colour is set once, for its two corners.
            Rlgl.Color4ub(q.Start.R, q.Start.G, q.Start.B, q.Start.A);
            Vertex(q.TopLeft, u0, v0);
            Vertex(q.BottomLeft, u0, v1);
            Rlgl.Color4ub(q.End.R, q.End.G, q.End.B, q.End.A);
            Vertex(q.BottomRight, u1, v1);
            Vertex(q.TopRight, u1, v0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Color Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

/// <summary>A quad as gathered: its corners in view pixels, its place in the atlas, its two premultiplied colours.</summary>
internal readonly record struct GatheredQuad(
    Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, AtlasRegion Uv, Color Start, Color End);
