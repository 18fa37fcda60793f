namespace Minigolf.Bench;

/// <summary>
/// The results as a table. Against its baseline a scenario shows the cost ratio, and, when both
/// played the very same game (their end states agree up to the first ';'), the bytes that are its own.
/// </summary>
internal static class Report
{
    public static void Print(IReadOnlyList<Measurement> results, TextWriter output)
    {
        output.WriteLine($"{"scenario",-36} {"frames/s",10} {"µs/frame",9} {"bytes/frame",12} {"× baseline",11} {"own bytes",10}");
        foreach (var m in results)
        {
            var baseline = results.FirstOrDefault(r => r.Scenario.Name == m.Scenario.Baseline);
            var ratio = baseline == null ? "" : $"{m.SecondsPerFrame / baseline.SecondsPerFrame:F2}";
            var own = baseline == null ? "" : SameGame(baseline.State, m.State) ? $"{m.BytesPerFrame - baseline.BytesPerFrame:F1}" : "n/a";
            output.WriteLine($"{m.Scenario.Name,-36} {m.FramesPerSecond,10:F0} {m.SecondsPerFrame * 1e6,9:F2} {m.BytesPerFrame,12:F1} {ratio,11} {own,10}");
        }
        output.WriteLine();
        foreach (var m in results) output.WriteLine($"{m.Scenario.Name}: {m.State}");
    }

    private static bool SameGame(string a, string b) => a.Split(';')[0] == b.Split(';')[0];
}
