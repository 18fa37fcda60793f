/*
 * Draws one PNG per world that shows its art for review. Write goes through the worlds from 1 and
 * saves what Build returns; Build sizes a canvas, has DrawHole paint the sample hole at the top
 * and fills a grid below it with the sprites Pictures collects. The sample hole's rows count
 * downwards while the wall lookup's y grows upwards, so rows are negated on the way in and back
 * again in SampleWalls.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game;
using Minigolf.Game.Checker;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Check;

/// <summary>
/// One picture of a world's art for people to look at: a small sample hole laid out from the
/// tiles as the game lays them, with its pieces, and below it every sprite on a checkerboard: the
/// world's own, then those of each kind of element in the registry.
/// </summary>
public static class ArtContactSheet
{
    /// <summary>
    /// Pixels from one tile of the sample hole to the next; tile bitmaps are drawn unscaled, so
    /// another size would overlap or leave gaps.
    /// </summary>
    private const int Unit = 64;
    /// <summary>
    /// Side in pixels of one sprite's square; a 4-pixel margin all round leaves 152 for the
    /// picture.
    /// </summary>
    private const int Cell = 160;
    private const int Columns = 12;

    /// <summary>
    /// One character per tile. Rows must be equally long, since the first one sets the width; the
    /// gem and the splash have fixed tile positions in DrawHole and do not follow changes here.
    /// </summary>
    private static readonly string[] SampleHole =
    {
        "               ",
        " ############# ",
        " #...........# ",
        " #.~~~....***# ",
        " #.~~~..#.***# ",
        " #.S....#..O.# ",
        " #..^^..#..==# ",
        " #..xx..###==# ",
        " #..>>.....<<# ",
        " #.ttt..vv...# ",
        " ############# ",
        "               ",
    };

    public static string FileName(int world) => $"world{world}-art.png";

    /// <summary>Writes the sheet of every world into the folder; returns the files, in world order.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        CoursePictures.PrepareFolder(folder);
        var files = new List<string>();
        for (var world = 1; world <= Worlds.Count; world++)
        {
            var file = Path.Combine(folder, FileName(world));
            // CheckMain catches GameContentException and reports its message, so a file failure is
            // translated here. Sheets already written stay on disk.
            try { PngWriter.Write(Build(WorldArt.For(world)), file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new GameContentException($"{file}: cannot write the contact sheet ({e.Message})");
            }
            files.Add(file);
        }
        return files;
    }

    public static Bitmap Build(WorldArt art)
    {
        var holeWidth = SampleHole[0].Length * Unit;
        var holeHeight = SampleHole.Length * Unit;
        var sprites = Pictures(art);
        // Rounds up so that a part-filled last row gets its space: 24 sprites take 2 rows, 25 take
        // 3.
        var rows = (sprites.Count + Columns - 1) / Columns;
        var sheet = new Painter(Math.Max(holeWidth, Columns * Cell), holeHeight + rows * Cell).FillAll(Color.FromHex(0x808080));
        DrawHole(sheet, art);
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var x = i % Columns * Cell;
            var y = holeHeight + i / Columns * Cell;
            Checkerboard(sheet, x + 4, y + 4, Cell - 8);
            // The smallest whole factor that brings the longer side within 152 pixels: 152 gives
            // 1, 153 gives 2, 400 gives 3.
            var fit = (Math.Max(sprite.Bitmap.Width, sprite.Bitmap.Height) + Cell - 9) / (Cell - 8);
            var picture = Shrunk(sprite.Bitmap, Math.Max(1, fit));
            sheet.Draw(picture, x + (Cell - picture.Width) / 2, y + (Cell - picture.Height) / 2);
        }
        return sheet.Target;
    }

    // The world's own pictures, then those each kind of element draws for itself.
    private static List<Sprite> Pictures(WorldArt art)
    {
        // A new list, so that adding the elements' pictures leaves art.All unchanged.
        var all = new List<Sprite>(art.All);
        foreach (var kind in CourseElements.Registry.Kinds)
            if (kind is IElementBuilder builder) all.AddRange(builder.Pictures(art));
        return all;
    }

    /// <summary>
    /// Later drawing covers earlier, so the order is background, tiles, wall shadows, then pieces.
    /// </summary>
    private static void DrawHole(Painter sheet, WorldArt art)
    {
        sheet.Fill(new RoundedBox(0, 0, SampleHole[0].Length * Unit, SampleHole.Length * Unit), art.Background);
        Vector2 start = default, cup = default;
        for (var row = 0; row < SampleHole.Length; row++)
        {
            for (var col = 0; col < SampleHole[row].Length; col++)
            {
                var c = SampleHole[row][col];
                if (c == 'S') start = new Vector2(col, row);
                if (c == 'O') cup = new Vector2(col, row);
                if (!TileKinds.TryParse(c, out var kind) || kind == TileKind.Empty) continue;
                var tile = kind == TileKind.Wall ? art.WallTile(NeighbourCells.Around(new SampleWalls(), col, -row)) : art.GroundTile(kind);
                sheet.Draw(tile.Sprite.Bitmap, col * Unit, row * Unit);
            }
        }
        // Shades each tile that is neither wall nor blank and has a wall directly above, such as
        // column 2 of row 2. Row 0 has nothing above it.
        for (var row = 1; row < SampleHole.Length; row++)
            for (var col = 0; col < SampleHole[row].Length; col++)
                if (IsWall(col, row - 1) && !IsWall(col, row) && SampleHole[row][col] != ' ')
                    sheet.Draw(art.WallShadow.Bitmap, col * Unit, row * Unit);
        Place(sheet, art.StartMarker, start);
        Place(sheet, art.Cup, cup);
        Place(sheet, art.Flag, cup);
        Place(sheet, art.Ball, start + new Vector2(0.6f, 0.2f));
        Place(sheet, art.Gem, new Vector2(9, 2));
        Place(sheet, art.Splash, new Vector2(3.5f, 3));
    }

    /// <summary>
    /// Cells outside the map count as no wall, so neighbour lookups at its edge need no check of
    /// their own.
    /// </summary>
    private static bool IsWall(int col, int row) =>
        row >= 0 && row < SampleHole.Length && col >= 0 && col < SampleHole[row].Length && SampleHole[row][col] == '#';

    private readonly struct SampleWalls : ICellTest
    {
        public bool IsFilled(int x, int y) => IsWall(x, -y);
    }

    // A piece at the tiles' scale, its pivot on a point given in tiles.
    private static void Place(Painter sheet, Sprite sprite, Vector2 tile)
    {
        var picture = Shrunk(sprite.Bitmap, (int)MathF.Round(sprite.PixelsPerUnit / Unit));
        // A whole tile number means that tile's middle, and the pivot is a fraction of the shrunk
        // picture from its top left. At tile (9, 2), a 32-pixel square with pivot 0.5 lands at
        // (592, 144).
        var x = (tile.X + 0.5f) * Unit - sprite.PivotX * picture.Width;
        var y = (tile.Y + 0.5f) * Unit - sprite.PivotY * picture.Height;
        sheet.Draw(picture, (int)x, (int)y);
    }

    private static void Checkerboard(Painter sheet, int x, int y, int size)
    {
        for (var cy = 0; cy < size; cy += 8)
            for (var cx = 0; cx < size; cx += 8)
                sheet.Fill(new RoundedBox(x + cx, y + cy, 8, 8), (cx + cy) / 8 % 2 == 0 ? Color.FromHex(0x9A9A9A) : Color.FromHex(0x6A6A6A));
    }

    // Averages blocks of pixels, weighted by opacity so that clear pixels do not darken the edges.
    private static Bitmap Shrunk(Bitmap source, int factor)
    {
        // Pictures are never enlarged; here the source itself is returned, not a copy, so callers
        // must only read it.
        if (factor <= 1) return source;
        // The division drops leftover pixels at the right and bottom: 100 wide at factor 3 gives
        // 33.
        var result = new Bitmap(Math.Max(1, source.Width / factor), Math.Max(1, source.Height / factor));
        for (var y = 0; y < result.Height; y++)
        {
            for (var x = 0; x < result.Width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var j = 0; j < factor; j++)
                {
                    for (var i = 0; i < factor; i++)
                    {
                        var c = source.GetPixel(Math.Min(x * factor + i, source.Width - 1), Math.Min(y * factor + j, source.Height - 1));
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                }
                // Colour is divided by the summed opacity, but opacity by the pixel count: one
                // opaque red pixel among four gives full red at alpha 0.25. A wholly clear block
                // would divide by zero.
                result.SetPixel(x, y, a > 0 ? new Color(r / a, g / a, b / a, a / (factor * factor)) : Color.Clear);
            }
        }
        return result;
    }
}
