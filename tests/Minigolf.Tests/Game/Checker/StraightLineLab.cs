using System.Numerics;
using Minigolf.Game.Checker;
using Minigolf.Game.Course;

namespace Minigolf.Tests.Game.Checker;

/// <summary>
/// A stand-in for the game: the ball runs straight, five units per unit of pull, and stops in
/// front of a wall; it drops when it passes the cup, picks up the gem in passing, falls back
/// from water, and crosses off-course tiles as if they were ground, saying that it left the
/// course. A "gate" element is a wall
/// for the first two seconds after a fresh start; every shot takes a second after its wait.
/// </summary>
internal sealed class StraightLineLab : IShotLab
{
    private const float Step = 0.05f;
    private HoleLayout hole = null!;
    private Vector2 ball;
    private bool gem;
    private float time;

    public Vector2 StartPosition => hole.LocalPoint(hole.Start.Col, hole.Start.Row);

    public int Shots { get; private set; }
    public int Places { get; private set; }

    public void Open(HoleLayout layout)
    {
        hole = layout;
        Restart();
    }

    public void Restart()
    {
        ball = StartPosition;
        gem = false;
        time = 0f;
    }

    public void Place(Vector2 position, bool gemCarried)
    {
        Places++;
        Restart();
        ball = position;
        gem = gemCarried;
    }

    public ShotOutcome Shoot(Shot shot)
    {
        Shots++;
        time += shot.Wait;
        var from = ball;
        var cup = hole.LocalPoint(hole.Cup.Col, hole.Cup.Row);
        var gemAt = Element("gem");
        var gate = Element("gate");
        var shut = gate != null && time < 2f;
        time += 1f;
        var left = false;
        for (var run = 0f; run < shot.Pull * 5f; run += Step)
        {
            var next = ball + shot.Direction * Step;
            if (HoleTiles.KindAt(hole, next) == TileKind.Wall) break;
            if (shut && Vector2.Distance(next, gate!.Value) < 0.6f) break;
            ball = next;
            left |= HoleTiles.IsOffTiles(hole, ball);
            if (gemAt != null && Vector2.Distance(ball, gemAt.Value) < 0.4f) gem = true;
            if (Vector2.Distance(ball, cup) < 0.35f) return new ShotOutcome(ball, true, gem, 0, time) { LeftCourse = left };
            if (HoleTiles.KindAt(hole, ball) == TileKind.Water)
            {
                ball = from;
                return new ShotOutcome(ball, false, false, 0, time) { LeftCourse = left };
            }
        }
        return new ShotOutcome(ball, false, gem, 0, time) { LeftCourse = left };
    }

    private Vector2? Element(string kind)
    {
        foreach (var e in hole.Elements)
            if (e.Kind.Name == kind) return hole.LocalPoint(e.Col, e.Row);
        return null;
    }
}
