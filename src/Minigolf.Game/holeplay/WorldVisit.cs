using Minigolf.Engine;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// A visit of a world's holes left for a moment (to watch a replay) and taken up again when the
/// world's scene is built next: the strokes of each hole finished in it, for its scorecard.
/// </summary>
public sealed record WorldVisit(int World, int?[] Played)
{
    /// <summary>Keeps the visit for the next build of its world.</summary>
    public void Keep(GameRuntime runtime) => runtime.Services.Add(new Kept { visit = this });

    /// <summary>The visit kept for this world, if any; taken once.</summary>
    public static WorldVisit? Take(GameRuntime runtime, int world)
    {
        if (runtime.Services.Get<Kept>() is not { visit: { } visit } kept || visit.World != world) return null;
        kept.visit = null;
        return visit;
    }

    private sealed class Kept
    {
        public WorldVisit? visit;
    }
}
