using System.Collections.Concurrent;
using System.Diagnostics;
using Minigolf.Engine.Hosting;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Replays;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Game.Hazards;

namespace Minigolf.Tests.Game.Replays;

/// <summary>
/// The game held to its rolls: a fixed set of runs, the checker's gold line of every hole of the
/// three worlds (between them every kind of hazard), kept as replay files beside this test with
/// a hash of the places the ball came to rest. Each is played in a game process of its own; any
/// change that moves a ball anywhere by a bit fails here, loudly and on purpose. After such a
/// change, and after a hole is redesigned, record the runs again:
/// <c>MINIGOLF_RECORD_RUNS=1 dotnet test --filter "FullyQualifiedName~DeterminismTests"</c>.
/// </summary>
public class DeterminismTests
{
    public const string RecordVariable = "MINIGOLF_RECORD_RUNS";
    private const string HashesFile = "rests.txt";

    private static string Stored => Path.Combine(AppContext.BaseDirectory, "Game", "Replays", "runs");

    [Trait(Slow.Trait, Slow.Value)]
    [Fact]
    public void Every_stored_run_rests_on_its_stored_places_in_a_fresh_game()
    {
        var hashes = File.ReadAllLines(Path.Combine(Stored, HashesFile)).Select(l => l.Split(' ')).ToDictionary(w => w[0], w => w[1]);
        var runs = Directory.GetFiles(Stored, "*" + ReplayFile.Extension);
        Assert.Equal(hashes.Count, runs.Length);
        Assert.True(runs.Length >= 54, $"only {runs.Length} stored runs");
        var said = new ConcurrentDictionary<string, string>();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) },
            run => said[Path.GetFileNameWithoutExtension(run)] = PlayInAFreshGame(run));
        var wrong = new List<string>();
        foreach (var (hole, hash) in hashes)
            if (!said[hole].EndsWith($"as recorded (rests {hash})", StringComparison.Ordinal)) wrong.Add($"{hole}: {said[hole]} (stored rests {hash})");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static string PlayInAFreshGame(string replay)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "minigolf.exe" : "minigolf"))
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var arg in new[] { "--headless", "--replay", replay, "--profile", Path.Combine(Path.GetTempPath(), "minigolf-determinism-" + Guid.NewGuid().ToString("N")) })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd().Trim();
        game.WaitForExit();
        return output.Length > 0 ? output : errors.Result.Trim();
    }

    /// <summary>Records the stored runs afresh from the checker's gold lines, when asked to by <see cref="RecordVariable"/>.</summary>
    [RecordingFact]
    public void Record_the_stored_runs()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "Game", "Replays", "runs");
        foreach (var old in Directory.GetFiles(folder, "*" + ReplayFile.Extension)) File.Delete(old);
        var hashes = new List<string>();
        foreach (var world in CheckedWorlds.Installed())
        {
            var course = HeadlessReplay.LoadWorld(Path.Combine(AppContext.BaseDirectory, "content"), world)!;
            foreach (var hole in CheckedWorlds.Report(world).Holes)
            {
                // The rolls are what is kept, so a line that finishes will do where none is steady yet.
                Assert.True(hole.Shots != null && hole.Replayed, $"hole {world}.{hole.Number} has no line to keep");
                var host = new HeadlessHost();
                host.Runtime.Records.SetInt(RecordKeys.LevelPicked, hole.Number);
                host.Runtime.Scenes.Register(WorldSceneBuilder.SceneName(world), scene => WorldSceneBuilder.Build(scene, course, GameAssets.Shared));
                host.Load(WorldSceneBuilder.SceneName(world));
                host.Step();
                var manager = GameManager.In(host.Scene)!;
                var rules = manager.ball!.GetComponentInChildren<BallScript>(includeInactive: true)!;
                foreach (var shot in hole.Shots!)
                {
                    BallShots.Shoot(host, shot);
                    host.StepUntil(() => !manager.ball.ActiveSelf || rules.Settled, 3600);
                }
                var run = manager.GetComponent<RunRecorder>()!.LastRun ?? throw new InvalidOperationException($"hole {world}.{hole.Number}: the gold line did not finish");
                var outcome = HeadlessReplay.Play(run, _ => course);
                Assert.True(outcome.Reproduced, $"{run.Hole}: {outcome.Message}");
                File.WriteAllText(Path.Combine(folder, run.Hole + ReplayFile.Extension), ReplayFile.Write(run));
                hashes.Add($"{run.Hole} {outcome.RestsHash}");
            }
        }
        File.WriteAllLines(Path.Combine(folder, HashesFile), hashes);
    }
}

/// <summary>A test that records what other tests hold the game to: run only when <see cref="DeterminismTests.RecordVariable"/> is 1.</summary>
public sealed class RecordingFactAttribute : FactAttribute
{
    public RecordingFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(DeterminismTests.RecordVariable) != "1")
            Skip = $"records the stored runs afresh: set {DeterminismTests.RecordVariable}=1 to run it";
    }
}
