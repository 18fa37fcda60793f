namespace Minigolf.Game.Checker;

/// <summary>
/// A line the checker found: its shots, whether they reach the goal again when played from a
/// fresh start, whether every stroke of it is within a human hand (steady), and the widest slips
/// each of its strokes bears (worked out for the line a hole is judged by; empty for the others).
/// </summary>
public sealed record CheckedLine(IReadOnlyList<Shot> Shots, bool Replayed, bool Steady, IReadOnlyList<StrokeTolerance> Tolerances)
{
    public int Strokes => Shot.Strokes(Shots);
}
