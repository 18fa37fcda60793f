namespace Minigolf.Bench;

/// <summary>The results as a table; against its baseline a scenario shows the cost ratio and the bytes that are its own.</summary>
internal static class Report
{
    public static void Print(IReadOnlyList<Measurement> results, TextWriter output)
    {
        output.WriteLine($"{"scenario",-28} {"frames/s",10} {"µs/frame",9} {"bytes/frame",12} {"× baseline",11} {"own bytes",10}");
        foreach (var m in results)
        {
            var baseline = results.FirstOrDefault(r => r.Scenario.Name == m.Scenario.Baseline);
            var ratio = baseline == null ? "" : $"{m.SecondsPerFrame / baseline.SecondsPerFrame:F2}";
            var own = baseline == null ? "" : $"{m.BytesPerFrame - baseline.BytesPerFrame:F1}";
            output.WriteLine($"{m.Scenario.Name,-28} {m.FramesPerSecond,10:F0} {m.SecondsPerFrame * 1e6,9:F2} {m.BytesPerFrame,12:F1} {ratio,11} {own,10}");
        }
        output.WriteLine();
        foreach (var m in results) output.WriteLine($"{m.Scenario.Name}: {m.State}");
    }
}
