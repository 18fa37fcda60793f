using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The pictures of one world's decorations and tracks: ripples on water, bubbles on lava, the
/// flag in the wind, and the colour of the way a moving cup or block goes. The elements of the
/// courses draw their own pictures, each in its folder (see <see cref="WorldArt.ElementArt{T}"/>).
/// </summary>
public sealed class HazardArt
{
    private readonly WorldPalette palette;

    internal HazardArt(WorldPalette palette)
    {
        this.palette = palette;
        Ripple = DecorationArt.Ripple(palette);
        LavaBubble = DecorationArt.LavaBubble(palette);
        FlagGusts = Array.AsReadOnly(new[] { PieceArt.Flag(palette, 1), PieceArt.Flag(palette, 2) });
        var all = new List<Sprite> { Ripple, LavaBubble };
        all.AddRange(FlagGusts);
        All = all.AsReadOnly();
    }

    public Sprite Ripple { get; }

    /// <summary>What the ripple animation shows on lava instead of a ring of water.</summary>
    public Sprite LavaBubble { get; }

    /// <summary>The flag rippling one way and the other; the still flag is <see cref="WorldArt.Flag"/>.</summary>
    public IReadOnlyList<Sprite> FlagGusts { get; }

    /// <summary>The way a moving cup or block goes, marked faintly on the ground under it.</summary>
    public Color Track => PieceArt.FairwayMark(palette).WithAlpha(0.6f);

    /// <summary>Each picture once, for packing and review.</summary>
    public IReadOnlyList<Sprite> All { get; }
}
