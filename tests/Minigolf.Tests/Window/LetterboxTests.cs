using Minigolf.Raylib;

namespace Minigolf.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(640, 480, 0, 60, 640, 360)]
    public void The_view_fills_the_window_as_far_as_16_by_9_allows_and_is_centred(int w, int h, float x, float y, float width, float height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(w, h));
    }
}

public class WindowFitTests
{
    [Theory]
    // The default window on a screen it fits stays as it is.
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    // On a smaller screen it opens whole, at the view's shape.
    [InlineData(1280, 720, 1024, 768, 921, 518)]
    [InlineData(1280, 720, 1366, 768, 1228, 691)]
    // A size remembered on a larger screen shrinks too.
    [InlineData(1900, 1000, 1280, 800, 1152, 648)]
    // A screen that tells no size leaves the window as asked.
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_opens_whole_on_its_screen(int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowFit.OnScreen(width, height, screenWidth, screenHeight));
    }
}
