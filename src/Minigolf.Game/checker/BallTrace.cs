using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>
/// The ball's way over a hole, stroke by stroke, in hole coordinates, as a lab records it while
/// it plays shots: what a picture of the hole draws.
/// </summary>
public sealed class BallTrace
{
    private readonly List<TracedStroke> strokes = new();

    public IReadOnlyList<TracedStroke> Strokes => strokes;

    /// <summary>A shot is played with the ball resting here.</summary>
    public void BeginStroke(Vector2 from) => strokes.Add(new TracedStroke(from));

    /// <summary>The ball is here a frame later.</summary>
    public void Add(Vector2 place) => Current.Add(place);

    /// <summary>The ball came to rest, or dropped into the cup.</summary>
    public void EndStroke(bool holed) => Current.Holed = holed;

    private TracedStroke Current => strokes.Count > 0 ? strokes[^1] : throw new InvalidOperationException("no stroke has begun");
}

/// <summary>
/// One stroke's way: one run of places, or more where the ball was put back to where the shot
/// was taken (from water, a pit or a trap); it ends where the ball rests, or at the cup.
/// </summary>
public sealed class TracedStroke
{
    /// <summary>Farther than a ball rolls in one frame: a jump this long is the ball put back.</summary>
    public const float PutBackDistance = 0.75f;

    private readonly List<List<Vector2>> runs;

    public TracedStroke(Vector2 from) => runs = [[from]];

    public IReadOnlyList<IReadOnlyList<Vector2>> Runs => runs;

    public Vector2 Start => runs[0][0];

    /// <summary>Where the ball rested after the stroke, or its last place before it dropped.</summary>
    public Vector2 End => runs[^1][^1];

    public bool Holed { get; internal set; }

    internal void Add(Vector2 place)
    {
        var run = runs[^1];
        var last = run[^1];
        if (Vector2.Distance(last, place) > PutBackDistance) runs.Add([place]);
        else if (place != last) run.Add(place);
    }
}
