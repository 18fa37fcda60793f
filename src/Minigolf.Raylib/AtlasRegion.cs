namespace Minigolf.Raylib;

/// <summary>
/// Where a sprite sits in the atlas texture, in pixels from its top-left corner: a place keeps
/// holding when the texture grows, and becomes texture coordinates only when it is drawn.
/// </summary>
internal readonly record struct AtlasRegion(float U0, float V0, float U1, float V1)
{
    /// <summary>The part of the region between two fractions across and down (0..1 from the top-left).</summary>
    public AtlasRegion Part(float left, float top, float right, float bottom) => new(
        U0 + (U1 - U0) * left, V0 + (V1 - V0) * top, U0 + (U1 - U0) * right, V0 + (V1 - V0) * bottom);
}
