using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The game's icon, for a desktop's menu: a green of the first world with its cup, flag and a
/// ball on its way, drawn with the pieces' own art on a rounded plate with clear corners.
/// </summary>
public static class GameIcon
{
    /// <summary>The icon's width and height in pixels: the pieces are drawn at their own size on it.</summary>
    public const int Size = 256;

    public static Bitmap Draw()
    {
        var p = WorldPalette.For(1);
        var painter = new Painter(Size, Size);
        painter.Fill(new RoundedBox(6f, 6f, Size - 12f, Size - 12f, 48f), Paint.Linear(new Vector2(0f, 6f), new Vector2(0f, Size - 6f), p.Rough.Lighter(0.1f), p.Rough.Darker(0.15f)));
        painter.Draw(Green(p), 0, 0);
        var cup = new Vector2(160f, 150f);
        Place(painter, PieceArt.Cup(p), cup);
        Place(painter, PieceArt.Flag(p, gust: 1), cup);
        Place(painter, PieceArt.Ball(p), new Vector2(84f, 186f));
        return painter.Target;
    }

    // The green on a layer of its own, so that its mown stripes stay on it.
    private static Bitmap Green(WorldPalette p)
    {
        var green = new Painter(Size, Size);
        green.Fill(new RoundedBox(22f, 22f, Size - 44f, Size - 44f, 34f),
            Paint.Linear(new Vector2(22f, 22f), new Vector2(Size - 22f, Size - 22f), p.Fairway.Lighter(0.12f), p.FairwayStripe));
        for (var stripe = -2; stripe < 6; stripe++)
            green.Fill(new Capsule(new Vector2(stripe * 56f, Size), new Vector2(stripe * 56f + Size, 0f), 22f), p.FairwayStripe.WithAlpha(0.45f), BlendMode.Atop);
        return green.Target;
    }

    // Puts a sprite's pivot on a point of the icon, at the sprite's own size.
    private static void Place(Painter painter, Sprite sprite, Vector2 at) =>
        painter.Draw(sprite.Bitmap, (int)MathF.Round(at.X - sprite.PivotX * sprite.Bitmap.Width), (int)MathF.Round(at.Y - sprite.PivotY * sprite.Bitmap.Height));
}
