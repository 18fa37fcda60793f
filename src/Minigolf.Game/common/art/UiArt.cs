using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// Backgrounds for the play interface. Both are light, so that dark captions read on them and
/// the button tints (hover, pressed, disabled) show plainly; each carries its own soft shadow.
/// </summary>
internal static class UiArt
{
    private const float PixelsPerUnit = 100f;

    /// <summary>A light rounded panel, 512×320 with its shadow inside the picture.</summary>
    public static Sprite Panel(WorldPalette p)
    {
        var box = new RoundedBox(16f, 10f, 480f, 288f, 36f);
        var painter = new Painter(512, 320)
            .Fill(box, Paint.Linear(new Vector2(0, box.Y), new Vector2(0, box.Y + box.Height), p.Panel.Lighter(0.5f), p.Panel))
            .Fill(new RoundedBox(box.X, box.Y + box.Height - 10f, box.Width, 10f), p.Accent.WithAlpha(0.18f), BlendMode.Atop, 3f)
            .Fill(new Outline<RoundedBox>(box, 2.5f), p.Ink.WithAlpha(0.15f))
            .DropShadow(Color.Black.WithAlpha(0.35f), new Vector2(0f, 8f), 16f);
        return Stretchable(painter, p, "PanelBackground", box);
    }

    /// <summary>A plain light button, 256×96.</summary>
    public static Sprite Button(WorldPalette p) =>
        ButtonOf(p, "ButtonBackground", Color.White, Color.FromHex(0xE4E7EC));

    /// <summary>The button that stands out: the world's accent colour, still light enough for dark captions.</summary>
    public static Sprite AccentButton(WorldPalette p) =>
        ButtonOf(p, "ButtonAccent", p.Accent.Lighter(0.55f), p.Accent.Lighter(0.25f));

    private static Sprite ButtonOf(WorldPalette p, string piece, Color top, Color bottom)
    {
        var face = new RoundedBox(6f, 4f, 244f, 80f, 26f);
        var lip = face with { Y = face.Y + 6f };
        var painter = new Painter(256, 96)
            .Fill(lip, bottom.Darker(0.25f))
            .Fill(face, Paint.Linear(new Vector2(0, face.Y), new Vector2(0, face.Y + face.Height), top, bottom))
            .Fill(new RoundedBox(face.X + 14f, face.Y + 5f, face.Width - 28f, 16f, 8f), Color.White.WithAlpha(0.35f), softness: 4f)
            .Fill(new Outline<RoundedBox>(lip with { Y = face.Y, Height = face.Height + 6f }, 2f), p.Ink.WithAlpha(0.22f))
            .DropShadow(Color.Black.WithAlpha(0.3f), new Vector2(0f, 3f), 6f);
        return Stretchable(painter, p, piece, face with { Height = face.Height + 6f });
    }

    // The corners, the shadow's margin and the lip keep their size when the UI stretches the
    // picture; the shadow lies outside the face, so a UI element's rect is the face alone.
    private static Sprite Stretchable(Painter painter, WorldPalette p, string piece, RoundedBox box)
    {
        var r = (int)MathF.Ceiling(box.CornerRadius);
        var overhang = new SpriteBorder(
            (int)MathF.Round(box.X), (int)MathF.Round(box.Y),
            (int)MathF.Round(painter.Width - box.X - box.Width), (int)MathF.Round(painter.Height - box.Y - box.Height));
        var border = new SpriteBorder(overhang.Left + r, overhang.Top + r, overhang.Right + r, overhang.Bottom + r);
        return new Sprite(p.SpriteName(piece), painter.Target, PixelsPerUnit) { Border = border, Overhang = overhang };
    }
}
