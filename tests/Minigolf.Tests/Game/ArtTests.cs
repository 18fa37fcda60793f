/*
 * Checks the sprites of the three worlds by reading their bitmaps: size, opacity, pivots, seams,
 * wall shapes, patterns and palettes. WorldArt.For hands out one shared copy per world, so the
 * tests only read from it. Brightness turns a pixel into a grey value, and the seam, edge and
 * pattern checks compare those values with tolerances instead of exact colours. Bitmap rows count
 * downwards, so row 0 is the upper edge of a tile.
 */
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game;

public class ArtTests
{
    /// <summary>
    /// The world numbers WorldArt.For accepts; 0 and 4 throw, as the last test shows.
    /// </summary>
    public static TheoryData<int> Worlds => new() { 1, 2, 3 };

    /// <summary>
    /// Yields the sprites that must fill their cell with opaque pixels. WallShadow is left out
    /// because it fades to clear; the size check appends it separately.
    /// </summary>
    private static IEnumerable<Sprite> Tiles(WorldArt art)
    {
        yield return art.BackgroundTile;
        yield return art.Fairway;
        yield return art.Water;
        yield return art.Pit;
        yield return art.Trap;
        yield return art.Ice;
        foreach (var d in Enum.GetValues<SlopeDirection>()) yield return art.Slope(d);
        for (var code = 0; code < ShapeCodes.Count; code++) yield return art.Wall(code);
        yield return art.WallBlock;
    }

    /// <summary>
    /// A wall with both of these neighbours runs on to the left and right; with Upright it runs on
    /// up and down.
    /// </summary>
    private static readonly Neighbours Across = Neighbours.Left | Neighbours.Right;
    private static readonly Neighbours Upright = Neighbours.Above | Neighbours.Below;

    /// <summary>
    /// The plain mean of the three colour channels, from 0 to 1. Alpha is ignored, so the value
    /// says little about a see-through pixel.
    /// </summary>
    private static float Brightness(Bitmap b, int x, int y)
    {
        var c = b.GetPixel(x, y);
        return (c.R + c.G + c.B) / 3f;
    }

    [Theory, MemberData(nameof(Worlds))]
    public void Every_sprite_has_its_size_and_tiles_are_one_opaque_unit(int world)
    {
        var art = WorldArt.For(world);
        foreach (var tile in Tiles(art).Append(art.WallShadow))
        {
            Assert.True(tile.Bitmap.Width == 64 && tile.Bitmap.Height == 64 && tile.PixelsPerUnit == 64f, $"{tile} is {tile.Bitmap.Width}×{tile.Bitmap.Height} at {tile.PixelsPerUnit}");
            Assert.True(tile.PivotX == 0.5f && tile.PivotY == 0.5f, $"{tile} is not centred on its cell");
        }
        foreach (var tile in Tiles(art))
        {
            var pixels = tile.Bitmap.Pixels;
            // Pixels holds four bytes each with alpha last, hence the start at 3 and the step of
            // 4. For the message, i = 259 gives pixel 64, which is column 0 of row 1.
            for (var i = 3; i < pixels.Length; i += 4)
                Assert.True(pixels[i] == 255, $"{tile} has a see-through pixel at {i / 4 % 64}, {i / 4 / 64}");
        }
        foreach (var icon in new[] { art.IconReset, art.IconMenu, art.IconNext, art.IconMusicOn, art.IconMusicOff, art.IconSfxOn, art.IconSfxOff })
            Assert.True(icon.Bitmap.Width == 128 && icon.Bitmap.Height == 128, $"{icon} is {icon.Bitmap.Width}×{icon.Bitmap.Height}");
        Assert.Equal((512, 320), (art.PanelBackground.Bitmap.Width, art.PanelBackground.Bitmap.Height));
        Assert.Equal((256, 96), (art.ButtonBackground.Bitmap.Width, art.ButtonBackground.Bitmap.Height));
        Assert.Equal((256, 96), (art.ButtonAccent.Bitmap.Width, art.ButtonAccent.Bitmap.Height));
        Assert.False(art.PanelBackground.Border.IsEmpty);
        Assert.False(art.ButtonBackground.Border.IsEmpty);
    }

    [Theory]
    [InlineData("Ball", 0.42f)]
    [InlineData("Cup", 0.63f)]
    [InlineData("Gem", 0.38f)]
    public void Pieces_are_their_width_in_world_units_across_their_pivot(string piece, float width)
    {
        var art = WorldArt.For(1);
        var sprite = piece switch { "Ball" => art.Ball, "Cup" => art.Cup, _ => art.Gem };
        var b = sprite.Bitmap;
        var row = (int)(sprite.PivotY * b.Height);
        var solid = 0;
        for (var x = 0; x < b.Width; x++)
            if (b.GetPixel(x, row).A >= 0.5f) solid++;
        // Counts the pixels in the pivot's row that are at least half opaque and turns them into
        // world units. A ball of 0.42 may measure 0.39 to 0.45, which leaves room for soft edges.
        Assert.InRange(solid / sprite.PixelsPerUnit, width - 0.03f, width + 0.03f);
        Assert.True(b.GetPixel((int)(sprite.PivotX * b.Width), row).A > 0.99f, $"{sprite}'s pivot is not on the piece");
    }

    [Fact]
    public void The_flag_stands_on_the_foot_of_its_pole()
    {
        var flag = WorldArt.For(1).Flag;
        var b = flag.Bitmap;
        var footX = (int)(flag.PivotX * b.Width);
        var footY = (int)(flag.PivotY * b.Height);
        // Subtracting from footY moves up the pole. The row of footY itself is not read, since a
        // pivot on the bottom edge would put it one row past the bitmap.
        Assert.True(b.GetPixel(footX, footY - 1).A > 0.9f, "no pole just above the pivot");
        Assert.True(b.GetPixel(footX, footY - 100).A > 0.9f, "the pole does not rise from the pivot");
        Assert.True(b.GetPixel(footX + 20, footY - 1).A < 0.5f, "the pivot is not at the bottom of the flag");
    }

    [Theory, MemberData(nameof(Worlds))]
    public void Ground_tiles_and_runs_of_walls_repeat_without_a_seam(int world)
    {
        var art = WorldArt.For(world);
        // Tiles are checked only in the directions in which they should repeat. A slope changes
        // shade along its rise, so the up slope is checked left to right and the right slope top
        // to bottom; likewise a wall is checked along its run.
        var rows = new[] { art.BackgroundTile, art.Fairway, art.Water, art.Pit, art.Trap, art.Ice, art.WallTile(Across).Sprite, art.Slope(SlopeDirection.Up), ThinIceSprites.Of(art).Whole, DoorSprites.Of(art).Lattice };
        var columns = new[] { art.BackgroundTile, art.Fairway, art.Water, art.Pit, art.Trap, art.Ice, art.WallTile(Upright).Sprite, art.Slope(SlopeDirection.Right), ThinIceSprites.Of(art).Whole, DoorSprites.Of(art).Lattice };
        foreach (var tile in rows) AssertSeamless(tile, across: true);
        foreach (var tile in columns) AssertSeamless(tile, across: false);
    }

    // The step between the last and first column (or row) is no larger than the steps inside the tile.
    private static void AssertSeamless(Sprite tile, bool across)
    {
        var b = tile.Bitmap;
        // Here a and c are positions along the tested direction, and line is the row or column in
        // which both lie.
        float Step(int a, int c, int line) => across
            ? MathF.Abs(Brightness(b, a, line) - Brightness(b, c, line))
            : MathF.Abs(Brightness(b, line, a) - Brightness(b, line, c));
        float seam = 0f, inside = 0f;
        for (var line = 0; line < 64; line++)
        {
            seam += Step(63, 0, line);
            // Divided by the 63 steps in a line, so that inside becomes the average step per line
            // and can be compared with the single seam step.
            for (var i = 0; i < 63; i++) inside += Step(i, i + 1, line) / 63f;
        }
        // Per line the seam may be 2.5 times the average inner step plus 0.01. An inner average of
        // 0.02 thus allows a seam of 0.06, and the constant keeps a flat tile, whose inner steps
        // are zero, from failing on a tiny difference.
        Assert.True(seam <= inside * 2.5f + 64 * 0.01f, $"{tile} shows a seam {(across ? "left to right" : "top to bottom")}: {seam / 64:F3} against {inside / 64:F3} inside");
    }

    [Theory, MemberData(nameof(Worlds))]
    public void The_46_wall_shapes_differ_and_are_open_only_where_no_wall_follows(int world)
    {
        var art = WorldArt.For(world);
        // Starting b at a + 1 compares each pair once and never a tile with itself. The comparison
        // is by pixel content, so two separate bitmaps that look the same fail.
        for (var a = 0; a < ShapeCodes.Count; a++)
            for (var b = a + 1; b < ShapeCodes.Count; b++)
                Assert.False(art.Wall(a).Bitmap.Pixels.AsSpan().SequenceEqual(art.Wall(b).Bitmap.Pixels), $"walls {a} and {b} look the same");

        for (var code = 0; code < ShapeCodes.Count; code++)
        {
            // Supplies a neighbourhood that leads to this shape, which tells which sides should be
            // closed. The side below is not tested here, because an open lower side shows a front
            // face rather than a plain outline.
            var walls = NeighbourShapes.WallExample(code);
            var b = art.Wall(code).Bitmap;
            // Column 24, row 28 lies on the top face and serves as the reference shade for the
            // edges.
            var top = Brightness(b, TopFaceX, 28);
            // A side that meets another wall shows the top face right up to the edge; an open side shows the outline.
            AssertEdge(code, walls.Has(Neighbours.Right), top, Brightness(b, 63, 28), "right");
            AssertEdge(code, walls.Has(Neighbours.Left), top, Brightness(b, 0, 28), "left");
            AssertEdge(code, walls.Has(Neighbours.Above), top, Brightness(b, TopFaceX, 1), "top");
        }
    }

    [Fact]
    public void The_tile_the_rule_picks_is_the_wall_its_neighbourhood_asks_for_in_each_of_the_256_neighbourhoods()
    {
        var palette = WorldPalette.For(1);
        var art = WorldArt.For(1);
        // Each mask is one combination of the eight neighbour bits, from no walls at all to walls
        // all round.
        for (var mask = 0; mask < NeighbourCells.Count; mask++)
        {
            var walls = (Neighbours)mask;
            // A wall walled on no side shares its tile with the lower end of a wall, and shows as that end.
            var asked = (walls & (Upright | Across)) == 0 ? walls | Neighbours.Above : walls;
            // Drawn straight from the full neighbourhood, while the tile below comes through the
            // rule that maps it to one of the shared shapes. A wrong choice by that rule shows up
            // as a large pixel difference.
            var drawn = WallTileArt.Wall(palette, asked, "Asked").Bitmap.Pixels;
            var chosen = art.WallTile(walls).Sprite.Bitmap.Pixels;
            // Diagonals the rule passes over may shift the anti-aliasing of an edge a little, no more.
            var worst = 0;
            // Keeps the largest difference of any single channel, so one badly wrong pixel is
            // enough to fail and cannot be averaged away. The limit of 25 is about a tenth of the
            // 255 range.
            for (var i = 0; i < drawn.Length; i++) worst = Math.Max(worst, Math.Abs(drawn[i] - chosen[i]));
            Assert.True(worst <= 25, $"the wall for {walls} is not the one its neighbours ask for ({worst} apart)");
        }
    }

    [Theory, MemberData(nameof(Worlds))]
    public void An_inner_corner_shows_the_outline_only_in_its_own_corner(int world)
    {
        var art = WorldArt.For(world);
        // Seven of the eight neighbours; only AboveLeft is missing, which makes the notch at pixel
        // (0, 0).
        var all = Upright | Across | Neighbours.AboveRight | Neighbours.BelowRight | Neighbours.BelowLeft;
        var notched = art.WallTile(all).Sprite.Bitmap;
        var full = art.WallTile(all | Neighbours.AboveLeft).Sprite.Bitmap;
        Assert.True(Brightness(full, 0, 0) - Brightness(notched, 0, 0) > 0.1f, "the open above-left corner shows no outline");
        // The other three corners and the centre must match exactly, so the missing diagonal may
        // not change them.
        foreach (var (x, y) in new[] { (63, 0), (63, 63), (0, 63), (32, 32) })
            Assert.Equal(full.GetPixel(x, y), notched.GetPixel(x, y));
    }

    // A column of wall tiles clear of the brick joints, where the faces show their own shade.
    private const int TopFaceX = 24;

    /// <summary>
    /// On a walled side the edge may differ from the face in either direction by less than 0.12. On
    /// an open side it must be darker by more than 0.1, so a bright edge does not count as an
    /// outline. With a face of 0.60, an edge of 0.45 passes as open and fails as walled.
    /// </summary>
    private static void AssertEdge(int code, bool walled, float inside, float edge, string side)
    {
        if (walled) Assert.True(MathF.Abs(inside - edge) < 0.12f, $"wall {code} is cut off on its {side} though a wall follows there ({edge:F2} against {inside:F2})");
        else Assert.True(inside - edge > 0.1f, $"wall {code} has no outline on its open {side} side ({edge:F2} against {inside:F2})");
    }

    [Theory, MemberData(nameof(Worlds))]
    public void A_free_standing_wall_is_lit_on_top_and_shaded_in_front(int world)
    {
        var art = WorldArt.For(world);
        var block = art.WallBlock.Bitmap;
        // The three samples go down one column: the rim at row 5, the top face at row 28 and the
        // front face at row 54.
        var litEdge = Brightness(block, TopFaceX, 5);
        var top = Brightness(block, TopFaceX, 28);
        var front = Brightness(block, TopFaceX, 54);
        Assert.True(litEdge > top + 0.05f && top > front + 0.1f, $"edge {litEdge:F2}, top {top:F2}, front {front:F2}");

        // With walls above and below, rows 5 and 58 must both keep the shade of the middle, since
        // the lit rim and the front face belong to the ends of a wall.
        var continued = art.WallTile(Upright).Sprite.Bitmap;
        var middle = Brightness(continued, TopFaceX, 28);
        Assert.True(MathF.Abs(Brightness(continued, TopFaceX, 5) - middle) < 0.08f, "a wall that runs on upwards still shows a lit edge");
        Assert.True(MathF.Abs(Brightness(continued, TopFaceX, 58) - middle) < 0.08f, "a wall that runs on downwards still shows a front face");

        var shadow = art.WallShadow.Bitmap;
        // The shadow is strongest at its upper edge, next to the wall above it, and all but gone
        // by row 40.
        Assert.True(shadow.GetPixel(32, 1).A > 0.25f && shadow.GetPixel(32, 40).A < 0.02f, "the wall shadow does not fade away from the wall");
    }

    [Theory, MemberData(nameof(Worlds))]
    public void Hazards_differ_in_pattern_not_only_in_colour(int world)
    {
        var art = WorldArt.For(world);
        var grounds = new[] { art.Fairway, art.Water, art.Pit, art.Trap, art.Ice, art.Slope(SlopeDirection.Up), ThinIceSprites.Of(art).Whole };
        // Comparing patterns instead of colours means that one drawing in two tints gives a
        // difference near 0 and fails.
        var patterns = Array.ConvertAll(grounds, static s => Pattern(s.Bitmap));
        for (var a = 0; a < grounds.Length; a++)
        {
            for (var b = a + 1; b < grounds.Length; b++)
            {
                var difference = 0f;
                for (var i = 0; i < patterns[a].Length; i++) difference += MathF.Abs(patterns[a][i] - patterns[b][i]);
                // The mean difference per pixel, in units of each tile's own standard deviation,
                // because Pattern has scaled both tiles.
                difference /= patterns[a].Length;
                Assert.True(difference > 0.4f, $"{grounds[a]} and {grounds[b]} look alike in grey ({difference:F2})");
            }
        }
    }

    // The tile in grey, with its mean and contrast taken out: what is left is shape and pattern.
    private static float[] Pattern(Bitmap b)
    {
        var grey = new float[b.Width * b.Height];
        for (var i = 0; i < grey.Length; i++) grey[i] = Brightness(b, i % b.Width, i / b.Width);
        var mean = grey.Average();
        var spread = MathF.Sqrt(grey.Select(v => (v - mean) * (v - mean)).Average());
        // The lower bound on the spread prevents a division by zero on a tile of one shade, which
        // comes out as all zeros.
        return Array.ConvertAll(grey, v => (v - mean) / MathF.Max(spread, 1e-4f));
    }

    [Fact]
    public void Slopes_are_one_ramp_turned_rising_the_way_their_arrows_point()
    {
        var art = WorldArt.For(1);
        var up = art.Slope(SlopeDirection.Up).Bitmap;
        var right = art.Slope(SlopeDirection.Right).Bitmap;
        var down = art.Slope(SlopeDirection.Down).Bitmap;
        // Samples a grid of pixels, with steps of 7 and 5, instead of reading the whole tile.
        for (var y = 0; y < 64; y += 7)
        {
            for (var x = 0; x < 64; x += 5)
            {
                // A quarter turn clockwise takes (x, y) to (63 - y, x): the top left pixel (0, 0)
                // lands at the top right, (63, 0). The half turn on the next line takes it to (63,
                // 63).
                Assert.Equal(up.GetPixel(x, y), right.GetPixel(63 - y, x));
                Assert.Equal(up.GetPixel(x, y), down.GetPixel(63 - x, 63 - y));
            }
        }
        Assert.True(Brightness(up, 4, 2) > Brightness(up, 4, 61) + 0.1f, "the up slope is not lighter at its high end");
    }

    [Fact]
    public void Ground_tiles_come_by_kind_and_are_shared()
    {
        var art = WorldArt.For(2);
        Assert.Same(art.Fairway, art.GroundTile(TileKind.Ground).Sprite);
        Assert.Same(art.Water, art.GroundTile(TileKind.Water).Sprite);
        Assert.Same(art.Pit, art.GroundTile(TileKind.Pit).Sprite);
        Assert.Same(art.Trap, art.GroundTile(TileKind.Trap).Sprite);
        Assert.Same(art.Ice, art.GroundTile(TileKind.Ice).Sprite);
        Assert.Same(art.Slope(SlopeDirection.Left), art.GroundTile(TileKind.SlopeLeft).Sprite);
        Assert.Same(art.Slope(SlopeDirection.Down), art.GroundTile(TileKind.SlopeDown).Sprite);
        // The tile object itself is shared between calls, not only the sprite inside it.
        Assert.Same(art.GroundTile(TileKind.Ice), art.GroundTile(TileKind.Ice));
        Assert.Same(art.Wall(5), art.WallTile(5).Sprite);
        Assert.Same(art.WallTile(5), art.WallTile(5));

        // Walls are picked by shape code or neighbours and an empty cell has nothing to draw, so
        // neither kind has a ground tile.
        Assert.Throws<ArgumentException>(() => art.GroundTile(TileKind.Wall));
        Assert.Throws<ArgumentException>(() => art.GroundTile(TileKind.Empty));
        // The valid codes run from 0 to 45, so 46 is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => art.Wall(46));
        Assert.Throws<ArgumentOutOfRangeException>(() => art.WallTile(-1));
    }

    [Fact]
    public void Each_world_has_its_own_palette_and_sprite_names()
    {
        var arts = new[] { WorldArt.For(1), WorldArt.For(2), WorldArt.For(3) };
        for (var a = 0; a < 3; a++)
        {
            var names = arts[a].All.Select(s => s.Name).ToList();
            // Names must be unique within a world, and the Intersect check below extends that
            // across the worlds.
            Assert.Equal(names.Count, names.Distinct().Count());
            for (var b = a + 1; b < 3; b++)
            {
                Assert.NotEqual(arts[a].Palette, arts[b].Palette);
                Assert.NotEqual(arts[a].Background, arts[b].Background);
                Assert.NotEqual(arts[a].Fairway.Bitmap.GetPixel(10, 10), arts[b].Fairway.Bitmap.GetPixel(10, 10));
                Assert.NotEqual(arts[a].Wall(0).Bitmap.GetPixel(TopFaceX, 28), arts[b].Wall(0).Bitmap.GetPixel(TopFaceX, 28));
                Assert.Empty(names.Intersect(arts[b].All.Select(s => s.Name)));
            }
        }
    }

    [Fact]
    public void One_copy_per_world_is_shared_by_games_in_parallel()
    {
        var seen = new WorldArt[24];
        // Each iteration writes only its own slot, so the array needs no lock. Index i asks for
        // world i % 3 + 1, so slots 0, 3, 6 and so on must hold the same object, and slot 1 holds
        // world 2.
        Parallel.For(0, seen.Length, i => seen[i] = WorldArt.For(i % 3 + 1));
        for (var i = 3; i < seen.Length; i++) Assert.Same(seen[i % 3], seen[i]);
        Assert.Equal(2, seen[1].World);
        Assert.Throws<ArgumentOutOfRangeException>(() => WorldArt.For(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => WorldArt.For(4));
    }
}
