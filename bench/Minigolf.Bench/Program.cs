using Minigolf.Bench;

// Engine benchmark: steady-state frames of each scenario, timed and counted in bytes.
// Run with: dotnet run -c Release --project bench/Minigolf.Bench [frames]
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 10_000;
const int warmUpFrames = 100_000;
SceneBuildTime.Print(Console.Out);
RoomsSettling.Print(Console.Out);
HazardsMemory.Print(Console.Out);
Console.WriteLine($"{frames} frames per round, best of 3 rounds, after {warmUpFrames} frames of warm-up; one thread, .NET {Environment.Version}");
Console.WriteLine();

var results = FrameMeter.Run(Scenarios.All, frames, rounds: 3, warmUpFrames);
Report.Print(results, Console.Out);
