/*
 * Checks that PictureCache stores drawn sprites in a file, reads them back for the same build, and
 * falls back to drawing when the file is stale, damaged or cannot be written. The tests count how
 * often the drawing callback runs and compare sprites field by field. They mostly make a new
 * PictureCache for each request, so that a hit has to come from the disk and not from an object's
 * memory.
 */
using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Storage;

namespace Minigolf.Tests.Engine.Storage;

public class PictureCacheTests
{
    /// <summary>
    /// Builds new sprites on each call, so comparisons go by content. Values differ from side to
    /// side and byte to byte (soft's 24 bytes run 0, 11, 22 up to 253), so swapped fields or
    /// shifted pixels show up.
    /// </summary>
    private static IReadOnlyList<Sprite> Pictures()
    {
        var soft = new Bitmap(3, 2);
        for (var i = 0; i < soft.Pixels.Length; i++) soft.Pixels[i] = (byte)(i * 11);
        var plate = new Bitmap(8, 8);
        plate.Fill(new Color(0.2f, 0.4f, 0.6f, 0.5f));
        return [new Sprite("soft", soft, 50f, 0.25f, 1f), new Sprite("plate", plate) { Border = new SpriteBorder(1, 2, 3, 4), Overhang = new SpriteBorder(1, 0, 2, 3) }];
    }

    private static void AssertSame(IReadOnlyList<Sprite> expected, IReadOnlyList<Sprite> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var (e, a) = (expected[i], actual[i]);
            Assert.Equal((e.Name, e.PixelsPerUnit, e.PivotX, e.PivotY, e.Border, e.Overhang), (a.Name, a.PixelsPerUnit, a.PivotX, a.PivotY, a.Border, a.Overhang));
            Assert.Equal((e.Bitmap.Width, e.Bitmap.Height), (a.Bitmap.Width, a.Bitmap.Height));
            Assert.Equal(e.Bitmap.Pixels, a.Bitmap.Pixels);
        }
    }

    [Fact]
    public void Pictures_drawn_once_are_read_back_by_the_same_build_and_drawn_again_by_another()
    {
        using var folder = new TempFolder();
        var log = GameLog.Captured();
        var draws = 0;
        IReadOnlyList<Sprite> Draw()
        {
            draws++;
            return Pictures();
        }

        var drawn = new PictureCache(folder.Path, "build 1", log).Sprites("menu", Draw);
        var readBack = new PictureCache(folder.Path, "build 1", log).Sprites("menu", Draw);
        Assert.Equal(1, draws);
        AssertSame(drawn, readBack);

        // Another build's file counts as out of date, not as damaged: it is drawn again without a
        // log line, and the folder still holds one file.
        new PictureCache(folder.Path, "build 2", log).Sprites("menu", Draw);
        Assert.Equal(2, draws);
        Assert.Empty(log.Lines);
        Assert.Equal(["menu.pictures"], folder.Names());
    }

    // Cut short, or grown past its end, or saying it is larger than it is: drawn anew with one line, and written whole again.
    [Theory]
    [InlineData("cut")]
    [InlineData("longer")]
    [InlineData("huge")]
    public void A_damaged_file_is_drawn_anew_said_once_and_replaced(string damage)
    {
        using var folder = new TempFolder();
        var log = GameLog.Captured();
        var cache = new PictureCache(folder.Path, "build", log);
        cache.Sprites("menu", Pictures);
        var path = cache.FileOf("menu");
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "cut" => bytes[..^5],
            "longer" => [.. bytes, 0],
            // The second picture's width, just before its height and its pixels, made far too large.
            _ => Huge(bytes),
        });

        AssertSame(Pictures(), new PictureCache(folder.Path, "build", log).Sprites("menu", Pictures));
        Assert.Single(log.Lines, line => line.Contains(path) && line.Contains("cannot be read"));
        // A size the file cannot hold is refused before any memory is taken for it.
        if (damage == "huge") Assert.Contains("more than the file holds", log.Lines[0]);
        // A third cache must find the file whole again: its callback may not run at all.
        var again = 0;
        new PictureCache(folder.Path, "build", log).Sprites("menu", () => { again++; return Pictures(); });
        Assert.Equal(0, again);
    }

    private static byte[] Huge(byte[] bytes)
    {
        // Counts back from the end of the file: plate is the last sprite, its pixels take 8 * 8 *
        // 4 = 256 bytes, and width and height take 4 bytes each before them. A field stored after
        // the pixels, or another last picture, would shift this offset.
        var widthAt = bytes.Length - 8 * 8 * 4 - 8;
        // Overwrites the width with 1,073,741,824, changing the given array in place.
        BitConverter.GetBytes(1 << 30).CopyTo(bytes, widthAt);
        return bytes;
    }

    [Fact]
    public void A_folder_that_cannot_be_written_means_drawing_each_time_said_once()
    {
        using var folder = new TempFolder();
        var log = GameLog.Captured();
        // A file where the folder should be.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "");
        var cache = new PictureCache(blocked, "build", log);
        var draws = 0;
        // The same cache serves both requests here: it must draw twice, as nothing could be
        // stored, but complain only the first time.
        for (var i = 0; i < 2; i++) cache.Sprites("menu", () => { draws++; return Pictures(); });
        Assert.Equal(2, draws);
        Assert.Single(log.Lines, line => line.Contains("cannot be written"));
    }
}
