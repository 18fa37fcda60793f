using System.Text.Json.Serialization;
using System.Globalization;
using Minigolf.Game.Common;

namespace Minigolf.Online.Protocol;

/// <summary>An achievement unlocked. Sent again under the same id, it is stored once.</summary>
public sealed record AchievementReport(string ReportId, string Achievement)
{
    public string? Problem() => Checks.First(Checks.ReportId(ReportId), Checks.Identifier(Achievement, "achievement"));
}

/// <summary>
/// A run on a hole ("hole-1.7") or on a layout of rooms ("rooms-42", "day"): the strokes it
/// claims and the replay that proves them.
/// </summary>
public sealed record RunReport(string ReportId, string Board, int Strokes, string Replay)
{
    public string? Problem(DateOnly today)
    {
        if (Checks.First(Checks.ReportId(ReportId), Checks.Strokes(Strokes), Checks.Replay(Replay)) is { } p) return p;
        if (Board == null) return "the run names no board";
        var board = BoardName.Parse(Board, today, out var problem);
        if (board == null) return problem;
        return board.Value.Kind == BoardKind.World ? "a world's board takes a round of its eighteen holes, not a run" : null;
    }
}

/// <summary>One hole's run within a world's round.</summary>
public sealed record RoundRun(int Hole, int Strokes, string Replay);

/// <summary>
/// A world's round: a run on each of its eighteen holes, in any order (the player's best of
/// each, as the profile keeps them). Accepted whole or refused whole.
/// </summary>
public sealed record RoundReport(string ReportId, int World, IReadOnlyList<RoundRun> Runs)
{
    public string? Problem()
    {
        if (Checks.ReportId(ReportId) is { } p) return p;
        if (!Worlds.Exists(World)) return $"there is no world {World.ToString(CultureInfo.InvariantCulture)}";
        if (Runs == null || Runs.Count != Worlds.HolesPerWorld) return $"a round has a run on each of the {Worlds.HolesPerWorld} holes";
        var seen = new bool[Worlds.HolesPerWorld + 1];
        foreach (var run in Runs)
        {
            if (run == null) return "a run of the round is missing";
            if (run.Hole is < 1 or > Worlds.HolesPerWorld || seen[run.Hole]) return $"a round has one run on each hole, 1 to {Worlds.HolesPerWorld}";
            seen[run.Hole] = true;
            if (Checks.First(Checks.Strokes(run.Strokes), Checks.Replay(run.Replay)) is { } q) return $"hole {run.Hole.ToString(CultureInfo.InvariantCulture)}: {q}";
        }
        return null;
    }

    /// <summary>The strokes the round claims: the sum of its runs'.</summary>
    [JsonIgnore]
    public int Strokes
    {
        get
        {
            var sum = 0;
            foreach (var run in Runs) sum += run.Strokes;
            return sum;
        }
    }
}

/// <summary>The states of a report: still being checked, taken, or refused with a reason.</summary>
public static class SubmissionStates
{
    public const string Checking = "checking";
    public const string Accepted = "accepted";
    public const string Refused = "refused";
}

/// <summary>Where a report stands. An accepted run or round carries the score it was taken with.</summary>
public sealed record SubmissionStatus(string ReportId, string State, string? Reason = null, long? Score = null)
{
    [JsonIgnore] public bool IsChecking => State == SubmissionStates.Checking;
    [JsonIgnore] public bool IsAccepted => State == SubmissionStates.Accepted;
    [JsonIgnore] public bool IsRefused => State == SubmissionStates.Refused;

    public string? Problem() =>
        Checks.ReportId(ReportId) ?? State switch
        {
            SubmissionStates.Checking or SubmissionStates.Accepted => null,
            SubmissionStates.Refused => string.IsNullOrWhiteSpace(Reason) ? "a refusal without its reason" : null,
            _ => "a report in no state the games service knows",
        };
}
