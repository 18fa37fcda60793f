using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Tests.Window;

[Collection(WindowCollection.Name)]
public class StillFrameTests
{
    // The copy must show the picture as drawn: the right way up, bars and all, pixel for pixel.
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(640, 480)]
    public void A_still_picture_is_shown_from_its_copy_as_it_was_drawn_and_a_moving_one_afresh(int windowWidth, int windowHeight)
    {
        var (runtime, loop) = TestScene.Create();
        using var window = new WindowHost(runtime, loop, new WindowOptions { Input = new ScriptedInput() });
        SetWindowSize(windowWidth, windowHeight);
        // The new size reaches the window's pixels once the window has handled its events.
        window.Step();
        window.Step();
        using var renderer = new SceneRenderer(runtime.Log);
        var box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());

        var drawn = Frame(renderer, runtime, box);
        Assert.False(renderer.ShowedStill);
        var kept = Frame(renderer, runtime, box);
        Assert.True(renderer.ShowedStill);
        var shown = Frame(renderer, runtime, box);
        Assert.True(renderer.ShowedStill);
        runtime.Scenes.Active.Find("Ball")!.Transform.Position += new Vector3(0.5f, 0f, 0f);
        var moved = Frame(renderer, runtime, box);
        Assert.False(renderer.ShowedStill);

        Assert.Equal(drawn, kept);
        Assert.Equal(drawn, shown);
        Assert.NotEqual(drawn, moved);
    }

    // The window's pixels, read before the frame is handed to the display; alpha left out, as a window may have none.
    private static byte[] Frame(SceneRenderer renderer, Minigolf.Engine.GameRuntime runtime, Letterbox box)
    {
        renderer.Prepare(runtime, box);
        BeginDrawing();
        renderer.Draw(box);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        EndDrawing();
        try
        {
            var rgb = new byte[image.Width * image.Height * 3];
            for (int y = 0, i = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = GetImageColor(image, x, y);
                (rgb[i++], rgb[i++], rgb[i++]) = (c.R, c.G, c.B);
            }
            return rgb;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
