using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>Pictures that only decorate: the ring a drop leaves on water.</summary>
internal static class DecorationArt
{
    /// <summary>Two rings of foam, one unit wide, centred; the ripple animation grows and fades it.</summary>
    public static Sprite Ripple(WorldPalette p)
    {
        var c = new Vector2(32f, 32f);
        var painter = new Painter(64, 64);
        painter.Fill(Shapes.Ring(c, 26f, 4.5f), p.WaterRipple.Lighter(0.5f).WithAlpha(0.95f), softness: 1.5f);
        painter.Fill(Shapes.Ring(c, 14f, 3f), p.WaterRipple.Lighter(0.6f).WithAlpha(0.8f), softness: 1.5f);
        painter.Fill(new Circle(c, 3f), Color.White.WithAlpha(0.8f));
        return painter.ToSprite(p.SpriteName("Ripple"), Tiling.Size);
    }
}
