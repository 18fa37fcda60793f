using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Checker;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The line a check found, drawn on the board as the checker's pictures draw it: each stroke in
/// a colour of its own over a dark edge, a dot where the ball rests, and a red ring where a shot
/// left the course. Faded once the design has changed since the check.
/// </summary>
public sealed class CheckLine : Component
{
    public const string ObjectName = "CheckLine";

    /// <summary>Drawn above the elements, below the marks of the pointer and the selection.</summary>
    public const int Order = 55;

    private const float Width = 0.1f, EdgeWidth = 0.2f;

    public Sprite? dot, ring;

    private static readonly Color Edge = new(0.05f, 0.05f, 0.08f, 0.6f), Exit = Color.FromHex(0xFF3B30);

    private readonly List<(LineRenderer, Color)> lines = new();
    private readonly List<(SpriteRenderer, Color)> marks = new();

    /// <summary>How many runs of the ball's way are drawn.</summary>
    public int Strokes { get; private set; }

    /// <summary>Draws a check's line and exits, in place of whatever was drawn.</summary>
    public void Show(HoleCheckRun.Found found)
    {
        Clear();
        for (var i = 0; i < found.Strokes.Count; i++)
        {
            var run = found.Strokes[i];
            if (run.Count == 0) continue;
            Line(run, EdgeWidth, Edge, Order);
            Line(run, Width, TraceArt.StrokeColor(i), Order + 1);
            Mark(dot!, run[^1], TraceArt.StrokeColor(i), 0.35f);
        }
        foreach (var exit in found.Exits) Mark(ring!, exit, Exit, 0.8f);
        Strokes = found.Strokes.Count;
    }

    /// <summary>Shows the line as out of date, or as current again.</summary>
    public void Fade(bool faded)
    {
        var factor = faded ? 0.3f : 1f;
        foreach (var (line, colour) in lines) line.ColorGradient = Solid(colour, colour.A * factor);
        foreach (var (sprite, colour) in marks) sprite.Color = colour.WithAlpha(colour.A * factor);
    }

    public void Clear()
    {
        EmplacementScript.DestroyChildren(GameObject);
        lines.Clear();
        marks.Clear();
        Strokes = 0;
    }

    private void Line(IReadOnlyList<Vector2> run, float width, Color colour, int order)
    {
        var line = Scene.CreateObject("Stroke", Vector3.Zero, Transform).AddComponent<LineRenderer>();
        var points = new Vector3[run.Count];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(run[i], 0f);
        line.SetPositions(points);
        line.Width = width;
        line.SortingOrder = order;
        line.ColorGradient = Solid(colour, colour.A);
        lines.Add((line, colour));
    }

    private void Mark(Sprite sprite, Vector2 at, Color colour, float size)
    {
        var go = Scene.CreateObject("Mark", new Vector3(at, 0f), Transform);
        go.Transform.LocalScale = new Vector3(size, size, 1f);
        var renderer = go.AddComponent<SpriteRenderer>().Set(sprite, order: Order + 2);
        renderer.Color = colour;
        marks.Add((renderer, colour));
    }

    /// <summary>One colour the whole length of a line.</summary>
    public static Gradient Solid(Color colour, float alpha) => new([new GradientColorKey(colour, 0f)], [new GradientAlphaKey(alpha, 0f)]);
}
