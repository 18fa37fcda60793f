/*
 * Checks the painter that draws world renderers into a bitmap: sprites under their object's
 * transform, tinted tiles, shrunken pictures and gradient lines. The path is the same throughout:
 * a scene is loaded on a headless host, DrawOrder collects its renderers, and WorldPainter paints
 * them in that sequence. Paint wraps this up and returns a function that reads the colour at a
 * world point; the shrinking test sets up its own painter because it needs one pixel per unit.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Rendering;

public class WorldPainterTests
{
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>A picture two units wide and one high: its left pixel red, its right one blue.</summary>
    private static Sprite RedBlue(float pivotX = 0.5f, float pivotY = 0.5f)
    {
        // The two halves differ in colour, so a mirrored or turned picture can be told from an
        // upright one.
        var bitmap = new Bitmap(2, 1);
        bitmap.SetPixel(0, 0, Color.Red);
        bitmap.SetPixel(1, 0, Blue);
        return new Sprite("red-blue", bitmap, pixelsPerUnit: 1f, pivotX, pivotY);
    }

    /// <summary>Builds a scene, then paints the world from (-4, 4) to (4, -4) at 4 pixels per unit.</summary>
    private static Func<float, float, Color> Paint(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("picture", build);
        host.Load("picture");
        var order = new DrawOrder();
        order.Collect(host.Runtime.Scenes);
        // 32 pixels at 4 per unit show 8 units each way, starting from the top-left corner.
        var painter = new WorldPainter(new Bitmap(32, 32), new Vector2(-4f, 4f), 4f);
        painter.Paint(order.World);
        return (x, y) =>
        {
            // Uses the painter's own mapping, so points must lie within the view: (-0.4, -0.2)
            // becomes (14.4, 16.8) and reads pixel (14, 16).
            var p = painter.ToPixels(new Vector2(x, y));
            return painter.Painter.Target.GetPixel((int)p.X, (int)p.Y);
        };
    }

    /// <summary>
    /// Names match exact colours only; a blended pixel falls through to its numbers, which makes a
    /// failed comparison readable.
    /// </summary>
    private static string Name(Color c) =>
        c.A < 0.01f ? "none" : c == Color.Red ? "red" : c == Blue ? "blue" : c == Color.Black ? "black" : c.ToString();

    /// <summary>
    /// In the quarter turn the picture's left end swings down and its right end up. It then covers
    /// x from -0.5 to 0.5 and y from -1 to 1, so both side samples at y = -0.2 fall in the red
    /// lower half.
    /// </summary>
    public static TheoryData<string, float, float, bool, float, float, string> Placements => new()
    {
        // case, rotation, x scale, flipped, pivot x, pivot y: what lies left, right, below, above of the object and further out.
        { "as drawn", 0f, 1f, false, 0.5f, 0.5f, "red blue none none none" },
        { "mirrored", 0f, 1f, true, 0.5f, 0.5f, "blue red none none none" },
        { "turned a quarter counter-clockwise", 90f, 1f, false, 0.5f, 0.5f, "red red red blue none" },
        { "stretched twice as wide", 0f, 2f, false, 0.5f, 0.5f, "red blue none none red" },
        { "pivot on its top-left corner", 0f, 1f, false, 0f, 0f, "none red red none none" },
    };

    [Theory, MemberData(nameof(Placements))]
    public void A_sprite_lands_where_its_object_turns_stretches_and_mirrors_it(string _, float rotation, float scaleX, bool flip, float pivotX, float pivotY, string expected)
    {
        var at = Paint(scene =>
        {
            var go = scene.CreateObject("piece");
            go.Transform.Rotation = rotation;
            go.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = RedBlue(pivotX, pivotY);
            renderer.FlipX = flip;
        });
        // The samples match the words of the expected string in sequence. The last, at x = -1.6,
        // is reached only by the stretched picture, which spans -2 to 2.
        var seen = new[] { at(-0.4f, -0.2f), at(0.4f, -0.2f), at(0.2f, -0.6f), at(0.2f, 0.6f), at(-1.6f, -0.2f) };
        Assert.Equal(expected, string.Join(" ", seen.Select(Name)));
    }

    [Fact]
    public void Tiles_sit_on_their_cells_tinted_by_grid_and_tile_and_under_sprites_of_a_higher_order()
    {
        var white = new Bitmap(1, 1);
        white.Fill(Color.White);
        var tile = new Sprite("tile", white, pixelsPerUnit: 1f);
        var at = Paint(scene =>
        {
            // Made first, drawn last: its sorting order is higher.
            var cover = scene.CreateObject("cover", new Vector3(-2.5f, 2f, 0f)).AddComponent<SpriteRenderer>();
            cover.Sprite = RedBlue();
            cover.SortingOrder = 1;
            var grid = scene.CreateObject("grid", new Vector3(0.5f, 0f, 0f)).AddComponent<Tilemap>();
            grid.Color = new Color(1f, 0f, 1f);
            // The white picture is multiplied by both tints: (1, 0, 1) times (0, 1, 1) leaves
            // blue. The cell's centre is at (1 + 0.5, -1), so the tile spans x from 1 to 2.
            grid.SetTile(new Cell(1, -1, 0), new Tile(tile, new Color(0f, 1f, 1f)));
            grid.SetTile(new Cell(-2, 2, 0), new Tile(tile));
        });
        Assert.Equal(Blue, at(1.2f, -0.8f));
        Assert.Equal("none", Name(at(0.5f, 0f)));
        // The sprite's blue half covers the left half of the other tile.
        Assert.Equal(Blue, at(-1.8f, 2f));
        // The second tile spans x from -2 to -1 and the sprite ends at -1.5, so here the tile
        // shows with the grid's tint alone.
        Assert.Equal(new Color(1f, 0f, 1f), at(-1.2f, 2f));
    }

    [Fact]
    public void A_picture_drawn_smaller_is_averaged_and_its_edges_are_smooth()
    {
        // Black and white stripes, four picture pixels to a world unit, painted at one pixel per unit.
        var stripes = new Bitmap(4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) stripes.SetPixel(x, y, x % 2 == 0 ? Color.Black : Color.White);
        var sprite = new Sprite("stripes", stripes, pixelsPerUnit: 4f, pivotX: 0f, pivotY: 0f);
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("picture", scene =>
        {
            // The picture is 4 / 4 = 1 unit wide and hangs from its top-left corner, so this one
            // fills pixel (1, 1) exactly, while the next spans x from 3.5 to 4.5 and covers half
            // of pixels 3 and 4.
            scene.CreateObject("aligned", new Vector3(1f, -1f, 0f)).AddComponent<SpriteRenderer>().Sprite = sprite;
            scene.CreateObject("half off", new Vector3(3.5f, -1f, 0f)).AddComponent<SpriteRenderer>().Sprite = sprite;
        });
        host.Load("picture");
        var order = new DrawOrder();
        order.Collect(host.Runtime.Scenes);
        var painter = new WorldPainter(new Bitmap(6, 3), Vector2.Zero, 1f);
        painter.Paint(order.World);
        var picture = painter.Painter.Target;

        var grey = picture.GetPixel(1, 1);
        // Two black and two white columns average to 0.5; picking a single source pixel would give
        // 0 or 1.
        Assert.InRange(grey.R, 0.45f, 0.55f);
        Assert.Equal(1f, grey.A, 2);
        Assert.Equal(0.5f, picture.GetPixel(3, 1).A, 2);
        Assert.Equal(0.5f, picture.GetPixel(4, 1).A, 2);
        Assert.Equal(0f, picture.GetPixel(5, 1).A);
    }

    [Fact]
    public void A_line_has_its_width_and_its_gradient_from_end_to_end()
    {
        var at = Paint(scene =>
        {
            var line = scene.CreateObject("line").AddComponent<LineRenderer>();
            line.Width = 1f;
            // The middle point splits the line in two, to show that the gradient runs over the
            // whole length: near x = 0 it is about half red and half blue, where a gradient
            // restarted per segment would be close to one end colour.
            line.SetPositions(new[] { new Vector3(-3f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(3f, 0f, 0f) });
            line.ColorGradient = new Gradient(
                new[] { new GradientColorKey(Color.Red, 0f), new GradientColorKey(Blue, 1f) },
                new[] { new GradientAlphaKey(1f, 0f) });
        });
        var start = at(-2.9f, 0.1f);
        var middle = at(0.1f, 0.4f);
        var end = at(2.9f, -0.4f);
        Assert.True(start.R > 0.95f && start.B < 0.05f, $"start {start}");
        Assert.True(MathF.Abs(middle.R - middle.B) < 0.1f, $"middle {middle}");
        Assert.True(end.B > 0.95f && end.R < 0.05f, $"end {end}");
        // With a width of 1 the line reaches 0.5 to each side, so 0.4 is inside and 0.6 outside.
        Assert.Equal("none", Name(at(0f, 0.6f)));
        // The line ends at x = -3; a cap of half the width would reach -3.5 and colour this point.
        Assert.Equal("none", Name(at(-3.4f, 0f)));
    }
}
