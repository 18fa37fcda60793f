using System.Numerics;
using Minigolf.Game.Checker;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Checker;

/// <summary>
/// A stand-in for the game: the ball runs straight, five units per unit of pull, and stops in
/// front of a wall; it drops when it passes the cup, picks up the gem in passing, falls back
/// from water, and crosses off-course tiles as if they were ground.
/// </summary>
internal sealed class StraightLineLab(HoleLayout hole) : IShotLab
{
    private const float Step = 0.05f;
    private Vector2 ball;
    private bool gem;

    public Vector2 StartPosition => hole.LocalPoint(hole.Start.Col, hole.Start.Row);

    public int Shots { get; private set; }

    public void Place(Vector2 position, bool gemCarried, int strokesPlayed)
    {
        ball = position;
        gem = gemCarried;
    }

    public ShotOutcome Shoot(Shot shot)
    {
        Shots++;
        var from = ball;
        var cup = hole.LocalPoint(hole.Cup.Col, hole.Cup.Row);
        var gemAt = GemPoint();
        for (var run = 0f; run < shot.Pull * 5f; run += Step)
        {
            var next = ball + shot.Direction * Step;
            if (HoleTiles.KindAt(hole, next) == TileKind.Wall) break;
            ball = next;
            if (gemAt != null && Vector2.Distance(ball, gemAt.Value) < 0.4f) gem = true;
            if (Vector2.Distance(ball, cup) < 0.35f) return new ShotOutcome(ball, true, gem);
            if (HoleTiles.KindAt(hole, ball) == TileKind.Water)
            {
                ball = from;
                return new ShotOutcome(ball, false, false);
            }
        }
        return new ShotOutcome(ball, false, gem);
    }

    private Vector2? GemPoint()
    {
        foreach (var e in hole.Elements)
            if (e.Kind.Name == "gem") return hole.LocalPoint(e.Col, e.Row);
        return null;
    }

}
