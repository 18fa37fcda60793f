using Minigolf.Engine;
using Minigolf.Engine.Scenes;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Replays;

/// <summary>
/// The state a run of a hole begins in, beyond what the start of a hole sets anyway (the ball on
/// its start, the hole reset, the random numbers drawn afresh from the seed): where the physics
/// steps fall among the frames, and every timed part of the hole. Taken at the end of the frame
/// the run begins in, and put back at the end of the frame a replay's run begins in.
/// </summary>
public static class RunStart
{
    public static (double PhysicsOwed, List<IReadOnlyList<double>> Parts) Take(GameRuntime runtime, GameObject hole)
    {
        var parts = new List<IReadOnlyList<double>>();
        foreach (var part in TimedParts.Of(hole))
        {
            var state = new List<double>();
            part.SaveState(state);
            parts.Add(state);
        }
        return (runtime.Time.PhysicsOwed, parts);
    }

    /// <summary>Puts the replay's start state back; null when done, else why it does not fit the hole.</summary>
    public static string? PutBack(GameRuntime runtime, GameObject hole, Replay replay)
    {
        var parts = TimedParts.Of(hole);
        if (parts.Count != replay.Parts.Count) return $"the hole has {parts.Count} timed parts, the replay {replay.Parts.Count}";
        for (var i = 0; i < parts.Count; i++)
            if (!parts[i].RestoreState(replay.Parts[i])) return $"the replay's part {i + 1} does not fit the hole's";
        runtime.Time.PhysicsOwed = replay.PhysicsOwed;
        runtime.Reseed(replay.Seed);
        return null;
    }
}
