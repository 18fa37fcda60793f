using Minigolf.Engine;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;
using Minigolf.Game;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Menus;
using Minigolf.Game.Replays;
using Minigolf.Online.Client;
using Minigolf.Raylib;
using static Minigolf.Engine.Hosting.CommandLine;

namespace Minigolf.App;

/// <summary>Reads the command line, sets up the game and runs it headless or in a window.</summary>
public static class AppMain
{
    public static int Run(string[] args)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args, Environment.GetEnvironmentVariable(AppOptions.RefuseSignInVariable));
        }
        catch (UsageException e)
        {
            return UsageError(e);
        }
        if (options.Help)
        {
            Console.WriteLine(HelpText.Text);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"minigolf {BuildVersion.Text}");
            return 0;
        }
        try
        {
            if (options.ListReplays) return ReplayCommands.List(ProfileFolder(options));
            if (options.Replay != null && options.Clip != null)
                return ReplayCommands.Clip(ReplayCommands.Load(options.Replay), ContentFolder.Locate(), options.Clip);
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        catch (GameContentException e)
        {
            return Failure(e.Message);
        }
        catch (InputScriptException e)
        {
            return Failure(e.Message);
        }
    }

    private static int UsageError(UsageException e) => CommandLine.UsageError("minigolf", e, AppOptions.Usage);

    private static GameRuntime CreateRuntime(AppOptions options, GameLog log, IAudioDevice audio, string content)
    {
        var profile = ProfileFolder(options);
        var records = RecordStore.Open(profile, log);
        var runtime = new GameRuntime(log, records, audio, options.Seed);
        DesignFiles.Of(runtime)?.RemoveStaleTemporaries(log);
        GamesServiceChoice.Install(runtime, profile, options.GamesService, options.PlayerName, options.RefuseSignIn);
        ServiceScreens.Attach(runtime);
        Minigolf.Game.Together.RoundBook.Open(runtime, profile);
        GameSetup.KeepArtIn(runtime, Path.Combine(profile, "art-cache"), log);
        GameSetup.Register(runtime, content);
        return runtime;
    }

    private static string ProfileFolder(AppOptions options) => options.Profile ?? RecordStore.DefaultDirectory();

    private static string StartScene(AppOptions options, IEnumerable<string> known)
    {
        var name = options.Scene ?? GameSetup.StartScene;
        if (!known.Contains(name)) throw new UsageException($"unknown scene '{OneLine.Excerpt(name)}' (known: {string.Join(", ", known)})");
        return name;
    }

    // With a dump, standard output holds the JSON alone: the log is in it, and goes to standard
    // error as it is written, with the frames' cost.
    private static TextWriter Output(AppOptions options) => options.Dump ? Console.Error : Console.Out;

    private static int RunHeadless(AppOptions options)
    {
        var log = new GameLog(Output(options), Console.Error, capture: options.Dump);
        var runtime = CreateRuntime(options, log, new SilentAudioDevice(), ContentFolder.Locate());
        string scene;
        try { scene = StartScene(options, runtime.Scenes.SceneNames); }
        catch (UsageException e)
        {
            return UsageError(e);
        }
        if (options.Replay != null) return PlayReplayHeadless(options, runtime);
        var input = LoadInput(options);
        var loop = new GameLoop(runtime);
        runtime.Scenes.LoadNow(scene);
        input.ResolveElement = name => Minigolf.Engine.Ui.UiEvents.FindCentre(runtime.Scenes.Active, name);
        var statistics = Statistics(options);
        for (var frame = 1; frame <= options.Frames && !runtime.QuitRequested; frame++)
        {
            loop.RunFrame(HeadlessHost.FrameTime, input.Sample(frame));
            statistics?.FrameEnded();
        }
        Report(options, runtime, statistics);
        return 0;
    }

    // A replay headless runs until it ends, in a game with the profile's records, which it leaves as they are.
    private static int PlayReplayHeadless(AppOptions options, GameRuntime setUp)
    {
        var replay = ReplayCommands.Load(options.Replay!);
        var host = new HeadlessHost(setUp.Records, replay.Seed, setUp.Log);
        var code = ReplayCommands.Play(replay, ContentFolder.Locate(), host, Output(options));
        if (options.Dump) Console.WriteLine(StateDump.ToJson(host.Runtime));
        return code;
    }

    private static FrameStatistics? Statistics(AppOptions options) =>
        options.FrameStats ? new FrameStatistics(options.Frames ?? 1024) : null;

    // What the run asked to see at its end: the frames' cost, the state.
    private static void Report(AppOptions options, GameRuntime runtime, FrameStatistics? statistics)
    {
        if (statistics != null) Output(options).WriteLine(statistics.Summary());
        if (options.Dump) Console.WriteLine(StateDump.ToJson(runtime));
    }

    private static ScriptedInput LoadInput(AppOptions options)
    {
        var input = new ScriptedInput();
        if (options.InputFile == null) return input;
        try { input.Load(InputScript.Load(options.InputFile)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameContentException($"{options.InputFile}: cannot read the input script ({e.Message})");
        }
        return input;
    }

    private static int RunWindow(AppOptions options)
    {
        try
        {
            WindowHost.CheckDisplay();
        }
        catch (DisplayUnavailableException e)
        {
            return Failure($"minigolf: {e.Message}");
        }
        var content = ContentFolder.Locate();
        string scene;
        try { scene = StartScene(options, GameSetup.SceneNames(content)); }
        catch (UsageException e)
        {
            return UsageError(e);
        }
        var replay = options.Replay == null ? null : ReplayCommands.Load(options.Replay);
        if (replay != null && ReplayCommands.Misfit(replay, content) is { } misfit) return Failure($"minigolf: replay {replay.Hole}: {misfit}");
        var log = new GameLog(Output(options), Console.Error, capture: options.Dump);
        var script = options.InputFile == null ? null : LoadInput(options);
        var statistics = Statistics(options);
        // The game sets up while the window opens: the sound device, the records, the course files
        // and the first scene take about as long as the window, and neither touches what the other
        // does. While the sound device opens, what is written to standard error is held back.
        RaylibAudioDevice? audio = null;
        var starting = Task.Run(() => StartGame(options, log, audio = new RaylibAudioDevice(log), content, scene, script, replay));
        try
        {
            using var host = new WindowHost(log, new WindowOptions
            {
                Fullscreen = options.Fullscreen,
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot,
                Input = script,
                TargetFps = options.Fps ?? 60,
                Statistics = statistics,
                SizeFile = Path.Combine(ProfileFolder(options), "window.txt"),
            }, starting);
            var code = host.Run();
            Report(options, starting.Result.Runtime, statistics);
            return code;
        }
        catch (DisplayUnavailableException e)
        {
            // Said once the game has set up, so that the line is not written while the sound device holds standard error.
            AwaitSetUp(starting);
            return Failure($"minigolf: {e.Message}");
        }
        finally
        {
            AwaitSetUp(starting);
            audio?.Dispose();
        }
    }

    // Waits for the game to be set up, whatever became of it: a window that failed to open leaves
    // it setting up, and it finishes before the sound device closes. A failure of its own was
    // thrown from the window's run already, or gives way to the window's.
    private static void AwaitSetUp(Task starting)
    {
        try { starting.Wait(); }
        catch (AggregateException) { }
    }

    private static (GameRuntime Runtime, GameLoop Loop) StartGame(AppOptions options, GameLog log, IAudioDevice audio, string content, string scene, ScriptedInput? script, Replay? replay)
    {
        var runtime = CreateRuntime(options, log, audio, content);
        // A replay is watched from its hole's start, and leaves to the main menu.
        if (replay != null) scene = ReplayWatch.Ask(runtime, replay, GameSetup.StartScene).SceneName;
        runtime.Scenes.LoadNow(scene);
        if (script != null) script.ResolveElement = name => Minigolf.Engine.Ui.UiEvents.FindCentre(runtime.Scenes.Active, name);
        // Drawing the scene's art leaves scratch pictures behind, mostly large ones that only a
        // full collection frees: hand them back now, while the window is still opening, so that
        // they do not add to what the window's start holds (the window hands back the rest once
        // its first frame is shown).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (runtime, new GameLoop(runtime));
    }
}
