using System.Numerics;
using Raylib_cs;
using EngineColor = Minigolf.Engine.Rendering.Color;

namespace Minigolf.Raylib;

/// <summary>
/// Queues textured, coloured quads from the atlas into Raylib's batch, which sends them to the
/// GPU in as few draw calls as the batch size allows. Colours are premultiplied by alpha, as
/// the atlas is. The batch stays open on the atlas texture from quad to quad; <see cref="Flush"/>
/// closes it before anything else is drawn.
/// </summary>
internal sealed class QuadBatch
{
    private readonly TextureAtlas atlas;
    private int openVersion = -1;

    public QuadBatch(TextureAtlas atlas) => this.atlas = atlas;

    public TextureAtlas Atlas => atlas;

    /// <summary>
    /// One quad in view pixels, corners in the order top-left, bottom-left, bottom-right,
    /// top-right of the picture, with a colour at each end: start for the left edge, end for the right.
    /// </summary>
    public void Quad(Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, AtlasRegion uv, EngineColor start, EngineColor end)
    {
        var a = Premultiplied(start);
        var b = Premultiplied(end);
        Open();
        // A full batch is drawn and carries on with the same texture and mode.
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(topLeft, uv.U0, uv.V0, a);
        Vertex(bottomLeft, uv.U0, uv.V1, a);
        Vertex(bottomRight, uv.U1, uv.V1, b);
        Vertex(topRight, uv.U1, uv.V0, b);
    }

    /// <summary>Closes the run of quads, so that other drawing can follow.</summary>
    public void Flush()
    {
        if (openVersion < 0) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        openVersion = -1;
    }

    // The atlas draws what is queued when it grows or starts over, which resets the batch's
    // texture: the run opens again on the texture as it is now.
    private void Open()
    {
        if (openVersion == atlas.Version) return;
        Flush();
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        openVersion = atlas.Version;
    }

    /// <summary>An upright rectangle in view pixels.</summary>
    public void Rect(float x, float y, float width, float height, AtlasRegion uv, EngineColor color) =>
        Quad(new Vector2(x, y), new Vector2(x, y + height), new Vector2(x + width, y + height), new Vector2(x + width, y), uv, color, color);

    private static void Vertex(Vector2 p, float u, float v, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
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
