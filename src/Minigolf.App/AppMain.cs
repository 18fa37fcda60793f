using Minigolf.Engine;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;
using Minigolf.Game;
using Minigolf.Game.Checker;
using Minigolf.Game.Menus;
using Minigolf.Raylib;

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
            Console.Error.WriteLine($"minigolf: {e.Message}. {AppOptions.Usage}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HelpText.Text);
            return 0;
        }
        try
        {
            if (options.CheckCourse != null) return CheckCourse(options.CheckCourse);
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        catch (GameContentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>Plays every hole of a course file and prints what was found; 0 when every hole is at or under par.</summary>
    private static int CheckCourse(string courseFile)
    {
        var report = CourseChecker.Check(courseFile, new CheckerOptions());
        Console.Write(CheckReportText.Format(report));
        return report.AllAtOrUnderPar ? 0 : 1;
    }

    private static GameRuntime CreateRuntime(AppOptions options, GameLog log, IAudioDevice audio)
    {
        var profile = ProfileFolder(options);
        var records = RecordStore.Open(profile, log);
        var runtime = new GameRuntime(log, records, audio, options.Seed);
        runtime.GamesService = LocalGamesService.Open(profile, runtime.ServiceCallbacks, log, TimeProvider.System, options.RefuseSignIn);
        ServiceScreens.Attach(runtime);
        GameSetup.Register(runtime, ContentFolder.Locate());
        return runtime;
    }

    private static string ProfileFolder(AppOptions options) => options.Profile ?? RecordStore.DefaultDirectory();

    private static string StartScene(AppOptions options, GameRuntime runtime)
    {
        var name = options.Scene ?? GameSetup.StartScene;
        if (!runtime.Scenes.Has(name))
            throw new UsageException($"unknown scene '{name}' (known: {string.Join(", ", runtime.Scenes.SceneNames)})");
        return name;
    }

    private static int RunHeadless(AppOptions options)
    {
        var log = new GameLog(Console.Out, Console.Error, capture: options.Dump);
        var runtime = CreateRuntime(options, log, new SilentAudioDevice());
        string scene;
        try { scene = StartScene(options, runtime); }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"minigolf: {e.Message}. {AppOptions.Usage}");
            return 2;
        }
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

    private static FrameStatistics? Statistics(AppOptions options) =>
        options.FrameStats ? new FrameStatistics(options.Frames ?? 1024) : null;

    // What the run asked to see at its end: the frames' cost, the state.
    private static void Report(AppOptions options, GameRuntime runtime, FrameStatistics? statistics)
    {
        if (statistics != null) Console.WriteLine(statistics.Summary());
        if (options.Dump) Console.WriteLine(StateDump.ToJson(runtime));
    }

    private static ScriptedInput LoadInput(AppOptions options)
    {
        var input = new ScriptedInput();
        if (options.InputFile == null) return input;
        string text;
        try { text = File.ReadAllText(options.InputFile); }
        catch (IOException e) { throw new GameContentException($"{options.InputFile}: cannot read the input script ({e.Message})"); }
        catch (UnauthorizedAccessException e) { throw new GameContentException($"{options.InputFile}: cannot read the input script ({e.Message})"); }
        try { input.Load(InputScript.Parse(text, options.InputFile)); }
        catch (FormatException e) { throw new GameContentException(e.Message); }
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
            Console.Error.WriteLine($"minigolf: {e.Message}");
            return 1;
        }
        var log = new GameLog(Console.Out, Console.Error, capture: options.Dump);
        using var audio = new RaylibAudioDevice(log);
        var runtime = CreateRuntime(options, log, audio);
        string scene;
        try { scene = StartScene(options, runtime); }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"minigolf: {e.Message}. {AppOptions.Usage}");
            return 2;
        }
        var script = options.InputFile == null ? null : LoadInput(options);
        var loop = new GameLoop(runtime);
        var statistics = Statistics(options);
        // The first scene is built while the window opens: each takes about as long, and neither
        // touches what the other does. The first frame waits for both.
        var building = Task.Run(() => runtime.Scenes.LoadNow(scene));
        try
        {
            using var host = new WindowHost(runtime, loop, new WindowOptions
            {
                Fullscreen = options.Fullscreen,
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot,
                Input = script,
                TargetFps = options.Fps ?? 60,
                Statistics = statistics,
                SizeFile = Path.Combine(ProfileFolder(options), "window.txt"),
            });
            building.GetAwaiter().GetResult();
            if (script != null) script.ResolveElement = name => Minigolf.Engine.Ui.UiEvents.FindCentre(runtime.Scenes.Active, name);
            var code = host.Run();
            Report(options, runtime, statistics);
            return code;
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"minigolf: {e.Message}");
            return 1;
        }
    }
}
