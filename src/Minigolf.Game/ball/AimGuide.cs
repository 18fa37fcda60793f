using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Ball;

/// <summary>
/// What makes the aim line read at every power, on the aim line's own object: a dark edge
/// under it, round ends in its colours, and a short row of dots past its tip along the way
/// the ball will go.
/// </summary>
public sealed class AimGuide : Component
{
    /// <summary>The dark line under the coloured one, a little wider.</summary>
    public LineRenderer? shadow;
    public SpriteRenderer? ballEnd;
    public SpriteRenderer? tipEnd;

    /// <summary>The guide dots, nearest first.</summary>
    public SpriteRenderer[] dots = Array.Empty<SpriteRenderer>();

    /// <summary>Distance between guide dots, in world units.</summary>
    public float dotSpacing = 0.32f;

    private readonly Vector3[] points = new Vector3[2];

    /// <summary>Lays the extras along the aim line from the ball to its tip; share is the pull's part of a full one.</summary>
    public void Follow(Vector3 ball, Vector3 tip, Gradient colours, float share)
    {
        points[0] = ball;
        points[1] = tip;
        shadow?.SetPositions(points);
        Place(ballEnd, ball, colours.Evaluate(0f));
        Place(tipEnd, tip, colours.Evaluate(1f));
        var along = new Vector2(tip.X - ball.X, tip.Y - ball.Y);
        var length = along.Length();
        var direction = length > 1e-4f ? along / length : Vector2.Zero;
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = dots[i];
            dot.GameObject.SetActive(direction != Vector2.Zero);
            var at = new Vector2(tip.X, tip.Y) + direction * (dotSpacing * (i + 1));
            dot.Transform.Position = new Vector3(at, 0f);
            // Fainter with distance, and stronger as the pull grows.
            dot.Color = Color.White.WithAlpha((0.6f + 0.4f * share) * (1f - i / (float)(dots.Length + 1)));
        }
    }

    private static void Place(SpriteRenderer? end, Vector3 at, Color colour)
    {
        if (end == null) return;
        end.Transform.Position = new Vector3(at.X, at.Y, 0f);
        end.Color = colour;
    }
}
