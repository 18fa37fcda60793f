using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Raylib;
using Xunit.Abstractions;

namespace Minigolf.Tests.Window;

[Collection(WindowCollection.Name)]
public class TextureAtlasTests
{
    private readonly ITestOutputHelper output;

    public TextureAtlasTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void A_full_atlas_starts_over_and_a_sprite_too_large_is_refused_once()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("no display (run under xvfb-run): atlas test not run");
            return;
        }
        var (runtime, loop) = TestScene.Create();
        // The window brings up the graphics context the atlas texture lives in.
        using var window = new WindowHost(runtime, loop, new WindowOptions { Input = new ScriptedInput() });
        using var atlas = new TextureAtlas(runtime.Log);
        var big = Enumerable.Range(0, 5).Select(i => new Sprite($"big{i}", new Bitmap(2000, 2000))).ToArray();

        // Four quarter-size sprites fill the atlas; the fifth makes it start over.
        for (var i = 0; i < 4; i++) Assert.True(atlas.TryGet(big[i], out _));
        Assert.Equal(4, atlas.SpriteCount);
        Assert.True(atlas.TryGet(big[4], out var fifth));
        Assert.Equal(1, atlas.SpriteCount);
        Assert.True(atlas.TryGet(big[0], out var again));
        Assert.NotEqual(fifth, again);
        Assert.True(atlas.White.U1 > atlas.White.U0);

        var huge = new Sprite("huge", new Bitmap(5000, 10));
        Assert.False(atlas.TryGet(huge, out _));
        Assert.False(atlas.TryGet(huge, out _));
        Assert.Single(runtime.Log.Lines, line => line.Contains("'huge'") && line.Contains("too large"));
    }
}
