using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Engine.Rendering.Text;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Checker;

/// <summary>
/// A picture of one hole as the game draws it, made without a window: the hole's layout and a
/// margin of one tile, with everything the built scene draws there (tiles, cup, flag, ball and
/// whatever the hole's elements show), the ball's way stroke by stroke, and a caption on top.
/// </summary>
public static class HolePicture
{
    /// <summary>Pixels per tile, half the tiles' own size: the largest hole, 25×13, is 864×480.</summary>
    public const int TilePixels = 32;

    private const int Margin = 1;

    public static Bitmap Draw(SceneManager scenes, int world, HoleLayout layout, BallTrace? trace, string caption)
    {
        var name = HoleKey.ObjectName(world, layout.Number);
        var hole = scenes.Active.Find(name) ?? throw new InvalidOperationException($"the scene has no hole '{name}'");
        var c = hole.Transform.Position;
        var centre = new Vector2(c.X, c.Y);
        var order = new DrawOrder();
        order.Collect(scenes);
        var bitmap = new Bitmap((layout.Columns + 2 * Margin) * TilePixels, (layout.Rows + 2 * Margin) * TilePixels);
        bitmap.Fill(order.Camera?.BackgroundColor ?? Color.Black);
        // The top-left corner of the top-left tile, a margin out.
        var topLeft = centre + layout.LocalPoint(-Margin, -Margin) + new Vector2(-0.5f, 0.5f);
        var painter = new WorldPainter(bitmap, topLeft, TilePixels);
        painter.Paint(order.World);
        var font = new Font();
        if (trace != null) TraceArt.Draw(painter, font, centre, trace);
        DrawCaption(painter.Painter, font, caption);
        return bitmap;
    }

    /// <summary>What a picture says of a checked hole: the hole, its par, and the line found.</summary>
    public static string Caption(string title, HoleCheck check)
    {
        var found = check.Strokes switch
        {
            null => "no line found",
            1 => "1 stroke found",
            var n => string.Create(CultureInfo.InvariantCulture, $"{n} strokes found"),
        };
        var verdict = check.Shots == null ? "" : !check.Replayed ? ", but played again they did not finish" : check.Gold ? ", gold" : "";
        return string.Create(CultureInfo.InvariantCulture, $"{title}, hole {check.Number}: par {check.Par}, {found}{verdict}");
    }

    private static void DrawCaption(Painter painter, Font font, string caption)
    {
        const float Inset = 6f;
        var band = Margin * TilePixels;
        // One line, as large as fits the picture's width, up to the size of the hole's labels.
        var size = MathF.Floor(Math.Clamp((painter.Width - 4f * Inset) / font.Measure(caption), 8f, 18f));
        var width = font.Measure(caption) * size;
        var height = Font.LineHeight * size;
        var top = (band - height) * 0.5f;
        painter.Fill(new RoundedBox(Inset, top - 1f, width + 2f * Inset, height + 2f, height * 0.5f), new Color(0f, 0f, 0f, 0.45f));
        TextPainting.Write(painter, font, caption, new Vector2(2f * Inset, top), size, Color.White);
    }
}
