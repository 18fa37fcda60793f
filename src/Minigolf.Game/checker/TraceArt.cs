using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Engine.Rendering.Text;

namespace Minigolf.Game.Checker;

/// <summary>
/// Draws a ball's way over a picture of its hole: each stroke a line in a colour of its own with
/// a dark edge, its number in a disc near its start, a dot where the ball came to rest and a
/// cross where it was lost and put back.
/// </summary>
public static class TraceArt
{
    /// <summary>The strokes' colours in turn: bright against grass, water, sand and ice.</summary>
    private static readonly Color[] StrokeColors =
    {
        Color.FromHex(0xFFD21F), Color.FromHex(0x2FD8FF), Color.FromHex(0xFF5FB4),
        Color.FromHex(0xFF8A1F), Color.FromHex(0xB99BFF), Color.FromHex(0xFFFFFF),
    };

    private static readonly Color Edge = new(0.05f, 0.05f, 0.08f, 0.6f);
    private const float LineWidth = 3f;
    private const float EdgeWidth = 6f;
    private const float DotRadius = 4.5f;
    private const float BadgeRadius = 8f;

    /// <summary>How far along its way a stroke's number stands: this far, or less on a short stroke (world units).</summary>
    private const float BadgeDistance = 1f;

    /// <summary>The colour of a stroke, counted from 0.</summary>
    public static Color StrokeColor(int stroke) => StrokeColors[stroke % StrokeColors.Length];

    /// <param name="centre">The hole's centre in the world: the trace is in hole coordinates.</param>
    public static void Draw(WorldPainter picture, Font font, Vector2 centre, BallTrace trace)
    {
        var painter = picture.Painter;
        var strokes = trace.Strokes;
        var paths = new StrokePath?[strokes.Count];
        for (var i = 0; i < strokes.Count; i++) paths[i] = PathOf(picture, centre, strokes[i]);
        foreach (var path in paths)
            if (path != null) painter.Stroke(path, EdgeWidth, Edge);
        for (var i = 0; i < strokes.Count; i++)
            if (paths[i] != null) painter.Stroke(paths[i]!, LineWidth, StrokeColor(i));
        for (var i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            for (var r = 0; r < stroke.Runs.Count - 1; r++) Cross(painter, picture.ToPixels(centre + stroke.Runs[r][^1]), StrokeColor(i));
            if (!stroke.Holed) Dot(painter, picture.ToPixels(centre + stroke.End), StrokeColor(i));
        }
        for (var i = 0; i < strokes.Count; i++)
            Badge(painter, font, picture.ToPixels(centre + BadgePlace(strokes[i])), i + 1, StrokeColor(i));
    }

    /// <summary>Where a stroke's number stands: on its first run, a little way from the start.</summary>
    private static Vector2 BadgePlace(TracedStroke stroke)
    {
        var run = stroke.Runs[0];
        var length = 0f;
        for (var i = 1; i < run.Count; i++) length += Vector2.Distance(run[i - 1], run[i]);
        var want = MathF.Min(BadgeDistance, length * 0.4f);
        for (var i = 1; i < run.Count; i++)
        {
            var step = Vector2.Distance(run[i - 1], run[i]);
            if (step >= want) return Vector2.Lerp(run[i - 1], run[i], step > 0f ? want / step : 0f);
            want -= step;
        }
        return run[^1];
    }

    private static StrokePath? PathOf(WorldPainter picture, Vector2 centre, TracedStroke stroke)
    {
        var path = new StrokePath();
        var any = false;
        foreach (var run in stroke.Runs)
        {
            if (run.Count < 2) continue;
            path.MoveTo(picture.ToPixels(centre + run[0]));
            for (var i = 1; i < run.Count; i++) path.LineTo(picture.ToPixels(centre + run[i]));
            any = true;
        }
        return any ? path : null;
    }

    private static void Dot(Painter painter, Vector2 at, Color color)
    {
        painter.Fill(new Circle(at, DotRadius + 1.5f), Edge);
        painter.Fill(new Circle(at, DotRadius), color);
    }

    private static void Cross(Painter painter, Vector2 at, Color color)
    {
        Cross(painter, at, EdgeWidth, Edge);
        Cross(painter, at, LineWidth, color);
    }

    private static void Cross(Painter painter, Vector2 at, float width, Color color)
    {
        const float Arm = 5f;
        painter.Fill(new Capsule(at + new Vector2(-Arm, -Arm), at + new Vector2(Arm, Arm), width), color);
        painter.Fill(new Capsule(at + new Vector2(-Arm, Arm), at + new Vector2(Arm, -Arm), width), color);
    }

    private static void Badge(Painter painter, Font font, Vector2 at, int number, Color color)
    {
        painter.Fill(new Circle(at, BadgeRadius + 1.5f), Edge);
        painter.Fill(new Circle(at, BadgeRadius), color);
        var text = number.ToString(CultureInfo.InvariantCulture);
        var size = number < 10 ? 13f : 10f;
        // A digit's middle lies 0.58 em below the top of its line.
        var pen = at - new Vector2(font.Measure(text) * size * 0.5f, 0.58f * size);
        TextPainting.Write(painter, font, text, pen, size, new Color(0.08f, 0.08f, 0.1f));
    }
}
