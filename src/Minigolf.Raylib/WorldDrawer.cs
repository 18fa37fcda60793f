/*
 * Turns world positions into view pixels and passes the resulting quads to the shared batch. Draw
 * first stores the camera's centre and scale, because ToView reads both and every override here
 * goes through ToView; only then does it start the inherited DrawRenderers. Sprites take their
 * texture region from the batch's atlas, while plain coloured quads use its white spot.
 */
using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Raylib;

/// <summary>Draws sprites, lines and tile grids as the main camera sees them, in view pixels.</summary>
internal sealed class WorldDrawer : WorldDrawerBase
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
        DrawRenderers(renderers);
    }

    /// <summary>
    /// World Y grows upward and view Y downward, hence the minus. At 100 pixels per unit in a
    /// 1280×720 view, a point one unit right of and one above the camera's centre lands at (740,
    /// 260).
    /// </summary>
    private Vector2 ToView(Vector2 world) => new(
        GameRuntime.ViewWidth * 0.5f + (world.X - cameraCentre.X) * pixelsPerUnit,
        GameRuntime.ViewHeight * 0.5f - (world.Y - cameraCentre.Y) * pixelsPerUnit);

    protected override void Place(Sprite sprite, Vector2 pivot, Vector2 right, Vector2 up, Color tint, bool flipX)
    {
        var w = sprite.WorldWidth;
        var h = sprite.WorldHeight;
        var left = -sprite.PivotX * w;
        var rightEdge = (1f - sprite.PivotX) * w;
        var top = sprite.PivotY * h;
        var bottom = -(1f - sprite.PivotY) * h;
        // Mirrors the extents about the pivot: width 4 with PivotX 0.25 gives -1 to 3, flipped -3
        // to 1. The U swap below then mirrors the picture itself.
        if (flipX) (left, rightEdge) = (-rightEdge, -left);
        var tl = ToView(pivot + right * left + up * top);
        var bl = ToView(pivot + right * left + up * bottom);
        var br = ToView(pivot + right * rightEdge + up * bottom);
        var tr = ToView(pivot + right * rightEdge + up * top);
        // Tested before the atlas is asked, so a sprite out of view takes no room there.
        if (OffView(tl, bl, br, tr)) return;
        if (!quads.Atlas.TryGet(sprite, out var uv)) return;
        if (flipX) uv = uv with { U0 = uv.U1, U1 = uv.U0 };
        quads.Quad(tl, bl, br, tr, uv, tint, tint);
    }

    protected override bool MayShow(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => !OffView(ToView(a), ToView(b), ToView(c), ToView(d));

    protected override void Quad(Vector2 startA, Vector2 startB, Vector2 endB, Vector2 endA, Color start, Color end) =>
        quads.Quad(ToView(startA), ToView(startB), ToView(endB), ToView(endA), quads.Atlas.White, start, end);

    /// <summary>
    /// Compares the corners' bounding box, so a turned quad near a corner may pass without showing;
    /// one that only touches an edge counts as in view.
    /// </summary>
    private static bool OffView(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < 0f
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > GameRuntime.ViewWidth
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < 0f
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > GameRuntime.ViewHeight;
}
