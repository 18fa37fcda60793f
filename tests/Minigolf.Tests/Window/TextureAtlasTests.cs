/*
 * Checks how TextureAtlas packs sprites, grows, starts over and refuses what cannot fit, against a
 * real graphics context. Both tests build the scene, open a WindowHost and only then create an
 * atlas of their own, which is disposed before the window because using declarations unwind in
 * reverse. TryGet changes the atlas's own size and regions, while the texture's size and pixels
 * are read only after Commit.
 */
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Raylib;
using static Raylib_cs.Raylib;

namespace Minigolf.Tests.Window;

[Collection(WindowCollection.Name)]
public class TextureAtlasTests
{
    [WindowFact]
    public void A_full_atlas_starts_over_and_a_sprite_too_large_is_refused_once()
    {
        var (runtime, loop) = TestScene.Create();
        // The window brings up the graphics context the atlas texture lives in.
        using var window = new WindowHost(runtime, loop, new WindowOptions { Input = new ScriptedInput() });
        using var atlas = new TextureAtlas(runtime.Log);
        var big = Enumerable.Range(0, 5).Select(i => new Sprite($"big{i}", new Bitmap(2000, 2000))).ToArray();

        // Four quarter-size sprites fill the atlas at its largest; the fifth makes it start over.
        for (var i = 0; i < 4; i++) Assert.True(atlas.TryGet(big[i], out _));
        // Four 2000-pixel squares need two across and two down, so the atlas must have reached
        // MaxSize both ways.
        Assert.Equal((4, TextureAtlas.MaxSize, TextureAtlas.MaxSize), (atlas.SpriteCount, atlas.Width, atlas.Height));
        Assert.True(atlas.TryGet(big[4], out var fifth));
        // Only the fifth sprite is counted now: starting over dropped the first four.
        Assert.Equal((1, 1), (atlas.SpriteCount, atlas.StartOvers));
        // This sprite was dropped, so it is packed again and must not share the fifth one's
        // region.
        Assert.True(atlas.TryGet(big[0], out var again));
        Assert.NotEqual(fifth, again);
        Assert.True(atlas.White.U1 > atlas.White.U0);

        var huge = new Sprite("huge", new Bitmap(5000, 10));
        Assert.False(atlas.TryGet(huge, out _));
        // Asking twice gives the log check its meaning: both calls return false, but one line is
        // written.
        Assert.False(atlas.TryGet(huge, out _));
        Assert.Single(runtime.Log.Lines, line => line.Contains("'huge'") && line.Contains("too large"));
    }

    [WindowFact]
    public void The_atlas_starts_small_and_grows_wider_then_taller_keeping_every_picture_in_place()
    {
        var (runtime, loop) = TestScene.Create();
        using var window = new WindowHost(runtime, loop, new WindowOptions { Input = new ScriptedInput() });
        using var atlas = new TextureAtlas(runtime.Log);
        var red = Solid("red", 8, 8, Color.Red);
        var blue = Solid("blue", 1500, 12, Color.FromHex(0x2040E0));

        Assert.True(atlas.TryGet(red, out var small));
        atlas.Commit();
        Assert.Equal(TextureAtlas.StartSize, atlas.Texture.Width);
        Assert.True(atlas.TryGet(blue, out var wide));
        // At 1500 pixels the blue strip is wider than StartSize, so the width doubles while the
        // height stays.
        Assert.Equal((2 * TextureAtlas.StartSize, TextureAtlas.StartSize), (atlas.Width, atlas.Height));
        atlas.Commit();
        Assert.Equal((2 * TextureAtlas.StartSize, TextureAtlas.StartSize), (atlas.Texture.Width, atlas.Texture.Height));

        // The red square kept its place, and the new texture got its pixels again.
        Assert.True(atlas.TryGet(red, out var grown));
        // Regions are in texture pixels, not fractions, so they stay equal when the atlas widens.
        Assert.Equal(small, grown);
        var pixels = LoadImageFromTexture(atlas.Texture);
        try
        {
            // Samples a region's centre, away from neighbours: edges 10 and 18 give pixel 14.
            Raylib_cs.Color At(AtlasRegion r) => GetImageColor(pixels, (int)((r.U0 + r.U1) / 2f), (int)((r.V0 + r.V1) / 2f));
            Assert.Equal((255, 0, 0, 255), (At(grown).R, At(grown).G, At(grown).B, At(grown).A));
            Assert.Equal((0x20, 0x40, 0xE0), (At(wide).R, At(wide).G, At(wide).B));
            var white = At(atlas.White);
            Assert.Equal((255, 255, 255), (white.R, white.G, white.B));
        }
        finally
        {
            UnloadImage(pixels);
        }

        // Taller once as wide as it can be made without leaving the rows it has.
        var tall = Solid("tall", 12, 1500, Color.White);
        Assert.True(atlas.TryGet(tall, out _));
        Assert.Equal((2 * TextureAtlas.StartSize, 2 * TextureAtlas.StartSize), (atlas.Width, atlas.Height));
    }

    private static Sprite Solid(string name, int width, int height, Color color)
    {
        var bitmap = new Bitmap(width, height);
        bitmap.Fill(color);
        return new Sprite(name, bitmap);
    }
}
