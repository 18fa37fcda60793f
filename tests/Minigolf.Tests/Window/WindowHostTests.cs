/*
 * Tests WindowHost in a real window: what it draws, when it draws, what it allocates, and how it
 * handles resizing, fullscreen, the mouse and a missing display. Each test builds the known scene,
 * hands its runtime and loop to a host, and drives that with Run for a fixed number of frames or
 * with Step one at a time. Expected pixels come from the scene's layout in the 1280×720 view, not
 * from the window's size. Input is scripted except where the mouse itself is tested or no window
 * can open.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Minigolf.Engine.Rendering.Color;

namespace Minigolf.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowHostTests
{
    // A window of another shape shows the view letterboxed; the screenshot is the view alone.
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(640, 480)]
    [InlineData(1500, 720)]
    public void A_screenshot_shows_the_world_and_the_ui_where_they_are(int windowWidth, int windowHeight)
    {
        var (runtime, loop) = TestScene.Create();
        // The process id keeps test processes running at once from sharing the file; cases within
        // one process reuse the path after it is deleted below.
        var path = Path.Combine(Path.GetTempPath(), $"minigolf-window-{Environment.ProcessId}.png");
        int code;
        using (var host = new WindowHost(runtime, loop, new WindowOptions { Frames = 3, ScreenshotPath = path, Input = new ScriptedInput() }))
        {
            // Resizing needs an open window, so it comes after the constructor, and before Run so
            // that the captured frames have the new shape.
            SetWindowSize(windowWidth, windowHeight);
            code = host.Run();
        }

        Assert.Equal(0, code);
        var image = LoadImage(path);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Color At(int x, int y)
            {
                var c = GetImageColor(image, x, y);
                return new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
            }
            AssertNear(TestScene.Sky, At(100, 400), "background");
            AssertNear(TestScene.Ball, At(352, 360), "ball centre");
            // The ball's radius is 48 / 50 = 0.96 units, about 69 view pixels, so 80 to the right
            // is just clear of it.
            AssertNear(TestScene.Sky, At(352 + 80, 360), "beside the ball");
            AssertNear(TestScene.Grass, At(784, 216), "grass tile");
            // The tile is 72 view pixels wide, 36 either side of its centre, so 40 lands on the
            // sky.
            AssertNear(TestScene.Sky, At(784 + 40, 216), "beside the tile");
            // The line is 288 pixels long and this point is 3 in, so a little red has already
            // mixed in; the wider tolerance allows for that.
            AssertNear(new Color(1, 0.97f, 0.97f), At(643, 576), "white start of the line", 0.06f);
            AssertNear(new Color(1, 0.03f, 0.03f), At(925, 576), "red end of the line", 0.06f);
            // The button spans x 1020 to 1260 and y 20 to 100, so this is 4 pixels inside its
            // top-left corner.
            AssertNear(TestScene.ButtonBlue, At(1260 - 236, 24), "button corner");
            // The label's white letters sit in the middle of the button.
            var white = 0;
            // Row 60 is halfway down the button. Counting bright pixels along it avoids relying on
            // the exact shape of the letters.
            for (var x = 1020; x < 1260; x++)
                if (At(x, 60) is { R: > 0.9f, G: > 0.9f, B: > 0.9f }) white++;
            Assert.True(white > 10, $"only {white} white pixels across the label");
        }
        finally
        {
            UnloadImage(image);
            File.Delete(path);
        }
    }

    [WindowFact]
    public void Steady_frames_allocate_nothing()
    {
        var (runtime, loop) = TestScene.Create();
        using var host = new WindowHost(runtime, loop, new WindowOptions { Input = new ScriptedInput() });
        // Warm-up steps, so that what is allocated once at the start falls before the measurement.
        for (var i = 0; i < 10; i++) host.Step();
        // The counter covers the calling thread alone, which is the one that calls Step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [WindowFact]
    public void At_the_cap_a_still_picture_is_drawn_now_and_then_and_a_moving_one_every_frame()
    {
        var (runtime, loop) = TestScene.Create();
        // The block closes this window before the uncapped host opens another, as Raylib has one
        // per process.
        using (var host = new WindowHost(runtime, loop, new WindowOptions { Input = new ScriptedInput() }))
        {
            // With a limit of 5 this makes 12 steps: a draw on step 1, five at rest, a draw on
            // step 7, five at rest, so two draws.
            for (var i = 0; i < 2 * WindowHost.MostFramesResting + 2; i++) host.Step();
            Assert.Equal(2, host.FramesDrawn);
            var ball = runtime.Scenes.Active.Find("Ball")!.Transform;
            for (var i = 0; i < 10; i++)
            {
                // A hundredth of a unit is 0.72 view pixels: even a move smaller than a pixel
                // counts as a changed picture. Ten of them bring the total from 2 to 12.
                ball.Position += new Vector3(0.01f, 0f, 0f);
                host.Step();
            }
            Assert.Equal(12, host.FramesDrawn);
        }
        (runtime, loop) = TestScene.Create();
        // A TargetFps of 0 lifts the cap, and then the still scene is drawn on every step.
        using var uncapped = new WindowHost(runtime, loop, new WindowOptions { Input = new ScriptedInput(), TargetFps = 0 });
        for (var i = 0; i < 20; i++) uncapped.Step();
        Assert.Equal(20, uncapped.FramesDrawn);
    }

    // Each drawn frame runs four game frames here, as while the game fast-forwards: an F11 in any
    // of them is seen.
    [WindowFact]
    public void F11_toggles_borderless_fullscreen_and_back_to_the_window_size()
    {
        var (runtime, loop) = TestScene.Create();
        runtime.Scenes.Active.CreateObject("Hurry").AddComponent<Hurry>();
        var keys = new KeyScript(pressF11OnFrames: new long[] { 3, 6 });
        using var host = new WindowHost(runtime, loop, new WindowOptions { Input = keys, Icon = new Bitmap(32, 32), TargetFps = 0 });
        // A size picked here shows later that leaving fullscreen restores the size the window had
        // just before.
        SetWindowSize(800, 450);
        host.Step();
        Assert.False(host.IsFullscreen);
        host.Step();
        // The first step ran one game frame and the second four, 1 + 4 = 5, so the press on frame
        // 3 fell inside the second step's batch.
        Assert.Equal(5, runtime.Time.FrameCount);
        Assert.True(host.IsFullscreen);
        Assert.Equal((GetMonitorWidth(GetCurrentMonitor()), GetMonitorHeight(GetCurrentMonitor())), (GetScreenWidth(), GetScreenHeight()));
        Assert.True(IsWindowState(ConfigFlags.UndecoratedWindow));
        // The next batch of four takes in frame 6, whose press switches back.
        host.Step();
        host.Step();
        Assert.False(host.IsFullscreen);
        Assert.Equal((800, 450), (GetScreenWidth(), GetScreenHeight()));
        Assert.False(IsWindowState(ConfigFlags.UndecoratedWindow));
    }

    /// <summary>Asks the window to show four game frames for each frame of real time.</summary>
    private sealed class Hurry : Minigolf.Engine.Scenes.Component
    {
        protected internal override void Update() => Runtime.FastForward.Ask(4f);
    }

    [WindowFact]
    public void The_mouse_reads_in_view_pixels_whatever_the_window_size()
    {
        var (runtime, loop) = TestScene.Create();
        // No Input is given in the options, so host.Input reads the real mouse.
        using var host = new WindowHost(runtime, loop, new WindowOptions());
        // 640×480 shows the view at half size with bars of 60 pixels above and below.
        SetWindowSize(640, 480);
        host.Step();
        host.Step();
        SetMousePosition(320, 240);
        // The scale is 640 / 1280 = 0.5, so x is 320 / 0.5 = 640 and y is (240 - 60) / 0.5 = 360,
        // with the top bar taken off first.
        Assert.Equal(new Vector2(640, 360), host.Input.Sample(0).Position);
        SetMousePosition(0, 60);
        Assert.Equal(Vector2.Zero, host.Input.Sample(0).Position);
    }

    /// <summary>Holds F11 down on the given frames only, and nothing else.</summary>
    private sealed class KeyScript(long[] pressF11OnFrames) : IInputSource
    {
        /// <summary>
        /// IndexOf gives -1 for a frame not listed, which yields Key.None.
        /// </summary>
        public PointerSample Sample(long frame) =>
            new(Vector2.Zero, false, false, true, Array.IndexOf(pressF11OnFrames, frame) >= 0 ? Key.F11 : Key.None);
    }

    /// <summary>
    /// A plain Theory, not a WindowTheory, so it also runs where there is no display. Null removes
    /// the variable; the other value names a display that is expected not to open.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4093", "cannot be opened")]
    public void Without_a_display_the_window_is_refused_with_a_clear_message(string? display, string message)
    {
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            var (runtime, loop) = TestScene.Create();
            var e = Assert.Throws<DisplayUnavailableException>(() => new WindowHost(runtime, loop, new WindowOptions()));
            Assert.Contains(message, e.Message);
        }
        finally
        {
            // The variable belongs to the whole process, and later window tests need it back; a
            // saved null leaves it unset again.
            Environment.SetEnvironmentVariable("DISPLAY", saved);
        }
    }

    /// <summary>
    /// Compares red, green and blue, each within the tolerance, and ignores alpha. The default 0.03
    /// is about 7 steps of 255.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string where, float tolerance = 0.03f)
    {
        var ok = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(ok, $"{where}: expected {expected}, got {actual}");
    }
}
