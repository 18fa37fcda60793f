/*
 * Measures the game's window beside a bare one and prints a table of the comparison. Run parses
 * the arguments, makes a temporary profile folder, has Measure collect one pair of child runs per
 * figure and round, and hands these to Print. Results are indexed first by figure, in the order of
 * the figure list, then by round, so both methods must be given the same list. Progress goes to
 * standard error and the table to standard output.
 */
using System.Globalization;

namespace Minigolf.Bench.Window;

/// <summary>
/// The game's window against a bare Raylib window on this machine: each figure's two sides run
/// as fresh processes, interleaved run by run (the order flips every run), so that a busy spell
/// of the machine falls on both. Prints the medians, the median of the run-by-run ratios, and
/// whether each goal is met.
/// </summary>
internal static class WindowBench
{
    /// <summary>
    /// Both the default and the floor for --runs: asking for 3 still gives 10.
    /// </summary>
    private const int MinimumRuns = 10;

    /// <summary>
    /// Returns 2 on bad usage and 0 once the table is printed, even when a goal is not met; a child
    /// run that fails throws out of here.
    /// </summary>
    public static int Run(string[] args)
    {
        string? game = null, bare = null, only = null, pacedSound = null;
        var runs = MinimumRuns;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--game" when i + 1 < args.Length: game = args[++i]; break;
                case "--bare" when i + 1 < args.Length: bare = args[++i]; break;
                case "--runs" when i + 1 < args.Length: runs = Math.Max(MinimumRuns, int.Parse(args[++i], CultureInfo.InvariantCulture)); break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                case "--paced-sound" when i + 1 < args.Length: pacedSound = args[++i]; break;
                default:
                    Console.Error.WriteLine("usage: Minigolf.Bench window --game GAME_PROGRAM --bare BARE_WINDOW_PROGRAM [--runs N (at least 10)] [--only TEXT (figures whose name holds it)] [--paced-sound PULSE_SERVER (for the CPU time at the cap)]");
                    return 2;
            }
        }
        // Both programs are required. The option --help matches no case above, so this second call
        // prints the usage text and returns 2.
        if (game == null || bare == null) return Run(["--help"]);

        var profile = Directory.CreateTempSubdirectory("minigolf-bench-");
        try
        {
            var figures = WindowFigures.All(profile.FullName, Path.Combine(AppContext.BaseDirectory, "Window", "sp1-shots.txt"), pacedSound)
                .Where(f => only == null || f.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
            Console.WriteLine($"{runs} runs of each side, interleaved; .NET {Environment.Version}, {Environment.ProcessorCount} cores");
            Console.WriteLine(pacedSound != null
                ? "CPU time at the cap: the game's sound goes to a PulseAudio null sink, paced like a sound card"
                : "CPU time at the cap: the game's sound goes to this machine's own device");
            var results = Measure(figures, game, bare, runs);
            Print(figures, results, Console.Out);
            return 0;
        }
        finally
        {
            // Runs when a child fails too, so the folder and what was written into it do not
            // outlive the benchmark.
            profile.Delete(recursive: true);
        }
    }

    private static List<(ChildRun Game, ChildRun Bare)>[] Measure(IReadOnlyList<WindowFigure> figures, string game, string bare, int runs)
    {
        var results = new List<(ChildRun, ChildRun)>[figures.Count];
        for (var f = 0; f < figures.Count; f++) results[f] = new();
        for (var run = 0; run < runs; run++)
        {
            // Figures read off the same command line share its run.
            var done = new Dictionary<string, (ChildRun, ChildRun)>();
            for (var f = 0; f < figures.Count; f++)
            {
                var figure = figures[f];
                // The environment is part of the key, so the same command line with other
                // variables gets a run of its own. The SP_1 frames per second and p99 figures have
                // equal keys and read one pair.
                var key = string.Join(' ', figure.GameArgs) + " | " + string.Join(' ', figure.BareArgs) + " | " + string.Join(' ', figure.GameEnvironment ?? []);
                if (!done.TryGetValue(key, out var pair))
                {
                    var first = figure.BareOnBothSides ? bare : game;
                    // Even rounds start the game's side first, odd rounds the bare side. Arguments
                    // are evaluated left to right, so the bare run inside Swap finishes before the
                    // other starts, and Swap then restores the (game, bare) order.
                    pair = run % 2 == 0
                        ? (ChildRun.Start(first, figure.GameArgs, figure.GameEnvironment), ChildRun.Start(bare, figure.BareArgs))
                        : Swap(ChildRun.Start(bare, figure.BareArgs), ChildRun.Start(first, figure.GameArgs, figure.GameEnvironment));
                    done[key] = pair;
                }
                results[f].Add(pair);
            }
            Console.Error.Write($"\rrun {run + 1} of {runs}");
        }
        Console.Error.WriteLine();
        return results;
    }

    private static (ChildRun, ChildRun) Swap(ChildRun bare, ChildRun game) => (game, bare);

    private static void Print(IReadOnlyList<WindowFigure> figures, List<(ChildRun Game, ChildRun Bare)>[] results, TextWriter output)
    {
        output.WriteLine($"{"figure",-48} {"game",9} {"bare",9} {"ratio",7} {"goal",8} {"met",4}   {"p50/p99 ms game",16}   {"p50/p99 ms bare",16}");
        for (var f = 0; f < figures.Count; f++)
        {
            var figure = figures[f];
            var runs = results[f];
            var game = Median.Of(runs.Select(r => r.Game.Read(figure.Reading)));
            var bare = Median.Of(runs.Select(r => r.Bare.Read(figure.Reading)));
            // The ratio is taken within each round before the median, as the two runs of a round
            // shared the machine's state. With game 10, 20, 30 and bare 10, 10, 40 the ratios are
            // 1, 2 and 0.75, so this gives 1, while the medians 20 and 10 would give 2.
            var ratio = Median.Of(runs.Select(r => r.Game.Read(figure.Reading) / r.Bare.Read(figure.Reading)));
            // The goal is judged on the two medians, not on the printed ratio, so the two can
            // disagree: medians 20 and 10 miss a limit of 1.3 even if the ratio column shows 1.00.
            // A figure without a goal leaves the column empty.
            var met = figure.Goal is not { } goal ? "" : goal.IsMet(game, bare) ? "yes" : "no";
            // Limited to frame rate figures because Times needs p50-ms and p99-ms, and Stat throws
            // for a run that printed no statistics, such as the start-up one.
            var frames = figure.Reading == Reading.FramesPerSecond ? $"{Times(runs, r => r.Game),16}   {Times(runs, r => r.Bare),16}" : "";
            output.WriteLine($"{figure.Name,-48} {game,9:F3} {bare,9:F3} {ratio,6:F2}× {figure.Goal?.ToString() ?? "",8} {met,4}   {frames}");
        }
        if (figures.Any(f => f.BareOnBothSides))
            output.WriteLine("(for reference: the first column is the bare window itself, drawing the pictures named)");
    }

    private static string Times(List<(ChildRun Game, ChildRun Bare)> runs, Func<(ChildRun Game, ChildRun Bare), ChildRun> side) =>
        $"{Median.Of(runs.Select(r => side(r).Stat("p50-ms"))):F2} / {Median.Of(runs.Select(r => side(r).Stat("p99-ms"))):F2}";
}
