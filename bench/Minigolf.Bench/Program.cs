using Minigolf.Bench;
using Minigolf.Bench.Window;

// Engine benchmark: steady-state frames of each scenario, timed and counted in bytes.
// Run with: dotnet run -c Release --project bench/Minigolf.Bench [frames]
// The window benchmark against a bare Raylib window: bench/window-bench.sh (Minigolf.Bench window ...).
if (args.Length > 0 && args[0] == "window") return WindowBench.Run(args[1..]);
// The wait between shots over the checker's gold lines, in drawn frames: dotnet run -c Release --project bench/Minigolf.Bench shots
if (args.Length > 0 && args[0] == "shots") return ShotToReady.Print(Console.Out);
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 10_000;
const int warmUpFrames = 100_000;
SceneBuildTime.Print(Console.Out);
RoomsSettling.Print(Console.Out);
HazardsMemory.Print(Console.Out);
Console.WriteLine($"{frames} frames per round, best of 3 rounds, after {warmUpFrames} frames of warm-up; one thread, .NET {Environment.Version}");
Console.WriteLine();

var results = FrameMeter.Run(Scenarios.All, frames, rounds: 3, warmUpFrames);
Report.Print(results, Console.Out);
return 0;
