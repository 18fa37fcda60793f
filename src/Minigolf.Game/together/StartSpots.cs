using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Together;

/// <summary>
/// Places near a hole's start point where a ball can be set down: clear of walls, obstacles,
/// hazards, buttons and gems (only ice may lie under it) and of the balls already there, the
/// start point itself first, then rings around it.
/// </summary>
public sealed class StartSpots
{
    private const int Directions = 8;
    private static readonly float[] Rings = [0f, 0.45f, 0.8f, 1.15f];

    private readonly List<Collider2D> hits = new();

    /// <summary>The first free place around the start; the start itself when none is free.</summary>
    /// <param name="taken">Where other balls lie; a place keeps a ball's width from each.</param>
    /// <param name="fromRing">0 to allow the start point itself; 1 to look beside it only.</param>
    /// <param name="placed">The ball being set down, which is no obstacle to itself.</param>
    public Vector2 Near(Scene scene, Vector2 start, IReadOnlyList<Vector2> taken, int fromRing = 0, GameObject? placed = null)
    {
        for (var ring = fromRing; ring < Rings.Length; ring++)
        {
            var count = Rings[ring] == 0f ? 1 : Directions;
            for (var i = 0; i < count; i++)
            {
                // Beside the start first (left and right), then above and below, then the corners.
                var angle = Order[i] * (MathF.PI * 2f / Directions);
                var spot = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Rings[ring];
                if (IsFree(scene, spot, taken, placed)) return spot;
            }
        }
        return start;
    }

    private static readonly int[] Order = [4, 0, 2, 6, 3, 5, 1, 7];

    private bool IsFree(Scene scene, Vector2 spot, IReadOnlyList<Vector2> taken, GameObject? placed)
    {
        const float apart = 2f * WorldSettings.BallRadius + 0.08f;
        for (var i = 0; i < taken.Count; i++)
            if (Vector2.DistanceSquared(spot, taken[i]) < apart * apart) return false;
        // The centre and four points of the ball's edge must all be on open ground.
        for (var i = 0; i < 5; i++)
        {
            var edge = i == 0 ? Vector2.Zero : new Vector2(i == 1 ? 1f : i == 2 ? -1f : 0f, i == 3 ? 1f : i == 4 ? -1f : 0f) * WorldSettings.BallRadius;
            scene.Physics.OverlapPointAll(spot + edge, ~0, hits);
            foreach (var hit in hits)
            {
                var itself = placed != null && hit.AttachedRigidbody?.GameObject == placed;
                if (!itself && !(hit.IsTrigger && hit.GameObject.Tag == Tags.Ice)) return false;
            }
        }
        return true;
    }
}
