using System.Diagnostics;
using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// Runs the game in a resizable desktop window: the game in whole fixed frames of 1/60 s, as
/// headless, as many per drawn frame as real time asks (more while the game fast-forwards),
/// drawn at up to 60 frames a second (or the rate asked for); the 1280×720 view letterboxed into
/// the window, the mouse mapped into the view, F11 for borderless fullscreen. Raylib allows one
/// window per process. Uncapped, every drawn frame runs one game frame, as fast as the machine
/// draws: a measure of what frames cost. At a capped rate, a frame that would show what the
/// window shows already is not drawn again (the game runs on; only the drawing rests), but at
/// least every <see cref="MostFramesResting"/> frames it is, in case the window's pixels were lost.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly Task<Playing> starting;
    private Playing? playing;
    private readonly WindowOptions options;
    private readonly IInputSource input;
    private readonly Action draw;
    private readonly DisplayConnection display;
    // Raylib opens one window per process, so the display connection checked for it belongs to
    // the process, not to a game: the only state here that every game in the process shares.
    private static DisplayConnection? checkedDisplay;
    private (Vector2 Position, int Width, int Height)? windowed;
    private readonly RememberedWindowSize? rememberedSize;
    private bool disposed;
    private bool screenshotSaved;
    private bool laterScratchHandedBack;
    private int framesResting;
    private FrameBatch? batch;
    private readonly FramePacer? pacer;
    private readonly FixedFrameClock clock = new();
    private readonly GameInput gameInput;

    /// <summary>At a capped rate, frames in a row that may go undrawn when nothing changed.</summary>
    public const int MostFramesResting = 15;

    /// <summary>Frames drawn into the window so far; for tests and diagnostics.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Opens the window for the game; throws <see cref="DisplayUnavailableException"/> when there is no display.</summary>
    public WindowHost(GameRuntime runtime, GameLoop loop, WindowOptions options) : this(runtime.Log, options, Task.FromResult((runtime, loop)))
    {
    }

    /// <summary>
    /// Opens the window while the game is being set up elsewhere: once the game is there, the
    /// first frame is gathered on the same worker, its letters and pictures made, while the window
    /// may still be opening. The first frame waits for both; a game that failed to set up throws
    /// from <see cref="Run"/> or <see cref="Step"/>. Throws <see cref="DisplayUnavailableException"/>
    /// when there is no display.
    /// </summary>
    public WindowHost(GameLog log, WindowOptions options, Task<(GameRuntime Runtime, GameLoop Loop)> starting)
    {
        display = Interlocked.Exchange(ref checkedDisplay, null) ?? DisplayConnection.Open();
        this.options = options;
        this.starting = Prepare(starting, log);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Uncapped means not waiting for the display's refresh either.
        SetConfigFlags(options.TargetFps > 0 ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        InitWindow(GameRuntime.ViewWidth, GameRuntime.ViewHeight, options.Title);
        if (!IsWindowReady())
        {
            display.Dispose();
            throw new DisplayUnavailableException($"the display '{DisplayConnection.Name}' did not open the game window");
        }
        // Escape belongs to the game's menus, not to closing the window.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(RememberedWindowSize.MinWidth, RememberedWindowSize.MinHeight);
        rememberedSize = options.SizeFile == null ? null : new RememberedWindowSize(options.SizeFile, log);
        PlaceOnScreen(rememberedSize?.Load() ?? (GameRuntime.ViewWidth, GameRuntime.ViewHeight));
        if (options.Icon != null) SetIcon(options.Icon);
        // The window keeps its own pace: Raylib's counts a frame that was not drawn as a slow one and lets the next through at once.
        SetTargetFPS(0);
        if (options.TargetFps > 0) pacer = new FramePacer(options.TargetFps);
        draw = DrawFrame;
        input = options.Input ?? new RaylibInput();
        gameInput = new GameInput(options.Input);
        if (options.Fullscreen) ToggleFullscreen();
    }

    /// <summary>The game in the window and what draws it.</summary>
    private sealed record Playing(GameRuntime Runtime, GameLoop Loop, SceneRenderer Renderer);

    // On the worker that set the game up: the renderer needs no graphics until its first frame is drawn.
    private static async Task<Playing> Prepare(Task<(GameRuntime Runtime, GameLoop Loop)> starting, GameLog log)
    {
        var (runtime, loop) = await starting.ConfigureAwait(false);
        runtime.Clipboard = new RaylibClipboard();
        var renderer = new SceneRenderer(log);
        renderer.GatherAhead(runtime);
        return new Playing(runtime, loop, renderer);
    }

    // Waits, the first time, for the game and its first frame's gathering.
    private Playing Game => playing ??= starting.GetAwaiter().GetResult();

    /// <summary>Where this window's input comes from: the options' source, or the mouse and keyboard.</summary>
    public IInputSource Input => input;

    /// <summary>Whether the window is in borderless fullscreen.</summary>
    public bool IsFullscreen => windowed != null;

    /// <summary>
    /// Throws <see cref="DisplayUnavailableException"/> when no window could be opened, so that
    /// an app can say so before it sets anything else up. The connection made stays open for the
    /// next window: on an X server with no other client (a virtual display) closing it would
    /// reset the server, which then refuses the window's own connection for a while.
    /// </summary>
    public static void CheckDisplay() => Interlocked.Exchange(ref checkedDisplay, DisplayConnection.Open())?.Dispose();

    /// <summary>Opens a window, runs the game until it ends and returns the exit code.</summary>
    public static int Run(GameRuntime runtime, GameLoop loop, WindowOptions options)
    {
        using var host = new WindowHost(runtime, loop, options);
        return host.Run();
    }

    /// <summary>
    /// Runs frames until the window is closed, the game quits or the game has run the frames asked
    /// for, then saves the screenshot if one was asked for. 0 on success, 1 if the screenshot failed.
    /// </summary>
    public int Run()
    {
        while (options.Frames == null || Game.Runtime.Time.FrameCount < options.Frames)
            if (!Step()) break;
        if (options.ScreenshotPath == null || screenshotSaved) return 0;
        Game.Runtime.Log.Error($"{options.ScreenshotPath}: the screenshot could not be written");
        return 1;
    }

    /// <summary>
    /// Shows one frame: runs the game frames due since the last one (at the cap as many as real
    /// time asks, uncapped one, and more of them while the game fast-forwards), draws, and waits
    /// out the frame. False once the window was closed or the game asked to quit.
    /// </summary>
    public bool Step()
    {
        var (game, loop, _) = Game;
        if (WindowShouldClose() || game.QuitRequested) return false;
        FitViewToWindow();
        var due = pacer == null ? 1 : clock.Advance(pacer.Begin(Now));
        var most = options.Frames is { } frames ? (int)Math.Max(0, frames - game.Time.FrameCount) : int.MaxValue;
        batch ??= new FrameBatch(game, loop);
        // The mouse and keys are read once per drawn frame, for every game frame behind it: Raylib
        // reads them once per drawn frame, and a press read twice would be two presses.
        if (options.Input == null) gameInput.Live = input.Sample(game.Time.FrameCount + 1);
        var ran = batch.Run(due, most, gameInput, draw);
        if (ran == 0) Rest();
        if (gameInput.TakeF11()) ToggleFullscreen();
        if (!laterScratchHandedBack && game.FirstFrame.WorkDone)
        {
            laterScratchHandedBack = true;
            HandBackStartUpScratch();
        }
        options.Statistics?.FrameEnded();
        return !game.QuitRequested;
    }

    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Switches between the window and borderless fullscreen on the window's monitor.</summary>
    public void ToggleFullscreen()
    {
        if (windowed is { } saved)
        {
            ClearWindowState(ConfigFlags.UndecoratedWindow);
            SetWindowSize(saved.Width, saved.Height);
            SetWindowPosition((int)saved.Position.X, (int)saved.Position.Y);
            windowed = null;
            return;
        }
        windowed = (GetWindowPosition(), GetScreenWidth(), GetScreenHeight());
        var monitor = GetCurrentMonitor();
        var origin = GetMonitorPosition(monitor);
        SetWindowState(ConfigFlags.UndecoratedWindow);
        SetWindowPosition((int)origin.X, (int)origin.Y);
        SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
    }

    private static unsafe void SetIcon(Engine.Rendering.Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            // The window system copies the pixels: the image only lends them for the call.
            SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    // The window opens whole on its monitor, letterboxed at a size that fits, and centred there.
    private static void PlaceOnScreen((int Width, int Height) asked)
    {
        var monitor = GetCurrentMonitor();
        var (screenWidth, screenHeight) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var (width, height) = WindowFit.OnScreen(asked.Width, asked.Height, screenWidth, screenHeight);
        if (width == GetScreenWidth() && height == GetScreenHeight()) return;
        SetWindowSize(width, height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (screenWidth - width) / 2, (int)origin.Y + (screenHeight - height) / 2);
    }

    private Letterbox Box => Letterbox.Fit(GetScreenWidth(), GetScreenHeight());

    private void FitViewToWindow()
    {
        // Mouse positions arrive in view pixels, whatever the window's size.
        var box = Box;
        SetMouseOffset(-(int)box.X, -(int)box.Y);
        SetMouseScale(1f / box.Scale, 1f / box.Scale);
    }

    private void DrawFrame()
    {
        var box = Box;
        var (game, _, renderer) = Game;
        var capture = options.ScreenshotPath != null && (game.Time.FrameCount == options.Frames || game.QuitRequested);
        var changed = renderer.Prepare(game, box);
        if (!changed && !capture && pacer != null && framesResting < MostFramesResting)
        {
            framesResting++;
            Rest();
            return;
        }
        framesResting = 0;
        WaitForDeadline();
        BeginDrawing();
        renderer.Draw(box);
        if (capture) screenshotSaved = renderer.SaveView(options.ScreenshotPath!);
        EndDrawing();
        if (++FramesDrawn == 1) HandBackStartUpScratch();
    }

    // Drawing the first frame's letters and sending its pictures to the graphics leave scratch
    // behind, mostly large arrays that only a full collection frees; so does the work that waited
    // for the first frame (the sounds). Each is handed back once done, the first frame's at once
    // and the later work's when it is all done, rather than kept through play, where nothing would
    // collect it: SP_1 held about 6 MiB more without the first, 2 MiB more without the second.
    private static void HandBackStartUpScratch() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    // What the end of a drawn frame does besides drawing: wait out the frame, then read the input.
    private void Rest()
    {
        WaitForDeadline();
        PollInputEvents();
    }

    // The wait comes before the picture is handed over, and the input is read right after it,
    // so what a press does is in the very next frame.
    private void WaitForDeadline()
    {
        var left = pacer?.Left(Now) ?? 0.0;
        if (left > 0) WaitTime(left);
    }

    /// <summary>
    /// What the game reads in each of its frames: a script frame by frame, as headless, or the
    /// mouse and keys as read for the drawn frame; watched for the window's own key, F11, in
    /// whichever game frame of a drawn frame it goes down.
    /// </summary>
    private sealed class GameInput(IInputSource? script) : IInputSource
    {
        public PointerSample Live;
        private bool f11Held, f11Pressed;

        public PointerSample Sample(long frame)
        {
            var sample = script?.Sample(frame) ?? Live;
            var held = sample.Focused && (sample.Keys & Key.F11) != 0;
            f11Pressed |= held && !f11Held;
            f11Held = held;
            return sample;
        }

        /// <summary>Whether F11 went down since the last ask.</summary>
        public bool TakeF11()
        {
            var pressed = f11Pressed;
            f11Pressed = false;
            return pressed;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // In fullscreen the size to remember is the window's, from before the switch.
        if (windowed is { } saved) rememberedSize?.Save(saved.Width, saved.Height);
        else rememberedSize?.Save(GetScreenWidth(), GetScreenHeight());
        // A renderer holds graphics only once it has drawn, which waited for the game first.
        playing?.Renderer.Dispose();
        CloseWindow();
        display.Dispose();
    }
}
