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
