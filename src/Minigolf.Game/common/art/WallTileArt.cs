using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// Wall tiles as raised blocks seen from above and a little from the front: a top face with a
/// lit edge where the block ends upwards, and a darker front face where it ends downwards. Sides
/// that meet another wall run straight on, so connected tiles read as one continuous border.
/// </summary>
internal static class WallTileArt
{
    public const int Up = 1, Right = 2, Down = 4, Left = 8;

    private const int S = Tiling.Size;
    private const float Edge = 2.5f;
    private const float FaceHeight = 15f;
    private const float LitHeight = 9f;
    private const float Corner = 7f;
    private const float PastEdge = 2f * Corner;

    /// <summary>The sixteen wall tiles, indexed by which neighbours are walls (up 1, right 2, down 4, left 8).</summary>
    public static Sprite[] Build(WorldPalette p)
    {
        var sprites = new Sprite[16];
        for (var mask = 0; mask < 16; mask++) sprites[mask] = Wall(p, mask);
        return sprites;
    }

    /// <summary>A soft shadow for the ground cell just below a wall, darkest along its top edge.</summary>
    public static Sprite Shadow(WorldPalette p)
    {
        var painter = new Painter(S, S).Fill(new RoundedBox(-S, -S, 3 * S, S + 10f), Color.Black.WithAlpha(0.4f), softness: 22f);
        return painter.ToTile(p, "WallShadow");
    }

    private static Sprite Wall(WorldPalette p, int mask)
    {
        bool up = (mask & Up) != 0, right = (mask & Right) != 0, down = (mask & Down) != 0, left = (mask & Left) != 0;
        // A side that meets another wall reaches past the tile edge, so its corners are square.
        var l = left ? -PastEdge : Edge;
        var t = up ? -PastEdge : Edge;
        var r = right ? S + PastEdge : S - Edge;
        var b = down ? S + PastEdge : S - Edge;
        var topBottom = down ? b : S - Edge - FaceHeight;

        var painter = new Painter(S, S).FillAll(p.WallOutline);
        if (!down) painter.Draw(FrontFace(p, new RoundedBox(l, t, r - l, b - t, Corner), topBottom).Target, 0, 0);
        painter.Draw(TopFace(p, new RoundedBox(l, t, r - l, topBottom - t, Corner), up, right, left).Target, 0, 0);
        return painter.ToTile(p, "Wall" + mask);
    }

    private static Painter TopFace(WorldPalette p, RoundedBox box, bool up, bool right, bool left)
    {
        var paint = up ? Paint.Solid(p.WallTop) : Paint.Linear(new Vector2(0, box.Y), new Vector2(0, box.Y + LitHeight), p.WallLight, p.WallTop);
        var face = new Painter(S, S).Fill(box, paint);
        TopTexture(face, p);
        if (!up) face.Fill(new RoundedBox(box.X, box.Y, box.Width, 2.5f, 1f), p.WallLight.Lighter(0.4f), BlendMode.Atop);
        if (!left) face.Fill(new RoundedBox(box.X, box.Y, 3f, box.Height), p.WallLight.WithAlpha(0.5f), BlendMode.Atop, 2f);
        if (!right) face.Fill(new RoundedBox(box.X + box.Width - 3f, box.Y, 3f, box.Height), p.WallSide.WithAlpha(0.5f), BlendMode.Atop, 2f);
        return face;
    }

    private static Painter FrontFace(WorldPalette p, RoundedBox block, float top)
    {
        var face = new Painter(S, S).Fill(block, Paint.Linear(new Vector2(0, top), new Vector2(0, S), p.WallSide, p.WallSide.Darker(0.3f)));
        var clip = BlendMode.Atop;
        var seam = p.WallOutline.WithAlpha(0.45f);
        switch (p.Style)
        {
            case SurfaceStyle.Stone:
                face.Fill(new Stripes(0f, FaceHeight / 2f, 1.3f), seam, clip);
                for (var x = 0; x < S; x += 16)
                {
                    var row = (x / 16 % 2) * FaceHeight / 2f;
                    face.Fill(new Capsule(new Vector2(x + 0.5f, top + row), new Vector2(x + 0.5f, top + row + FaceHeight / 2f), 1.3f), seam, clip);
                }
                break;
            case SurfaceStyle.Grass:
                face.Fill(new Stripes(0f, 5f, 1.1f), seam.WithAlpha(0.3f), clip);
                break;
            case SurfaceStyle.Snow:
                SnowArt.WallFront(face, p, top);
                break;
        }
        SeamlessGrain.Apply(face.Target, 0.06f, 4, seed: 71);
        return face;
    }

    private static void TopTexture(Painter face, WorldPalette p)
    {
        var clip = BlendMode.Atop;
        switch (p.Style)
        {
            case SurfaceStyle.Stone:
                var seam = p.WallOutline.WithAlpha(0.4f);
                face.Fill(new Stripes(0f, S / 4f, 1.5f), seam, clip);
                for (var row = 0; row < 4; row++)
                    for (var x = (row % 2) * 16f; x < S; x += 32f)
                        face.FillWrapped(a => new Capsule(a, a + new Vector2(0, S / 4f), 1.5f), new Vector2(x, row * S / 4f), seam, mode: clip);
                SeamlessGrain.Apply(face.Target, 0.07f, 6, seed: 73);
                break;
            case SurfaceStyle.Grass:
                // Pebbles pressed into the earth, scattered unevenly so that the repeat does not show.
                var pebbles = new[] { (9f, 21f, 2.4f), (37f, 37f, 1.6f), (51f, 9f, 2f), (22f, 54f, 1.3f), (60f, 47f, 2.2f), (30f, 5f, 1.2f), (4f, 41f, 1.5f), (46f, 60f, 1.1f) };
                for (var i = 0; i < pebbles.Length; i++)
                {
                    var (x, y, radius) = pebbles[i];
                    var shade = i % 3 == 0 ? p.WallTop.Lighter(0.25f) : p.WallTop.Darker(0.2f);
                    face.FillWrapped(a => new Circle(a, radius), new Vector2(x, y), shade.WithAlpha(0.8f), 1.5f, clip);
                }
                SeamlessGrain.Apply(face.Target, 0.08f, 4, seed: 75);
                break;
            case SurfaceStyle.Snow:
                SnowArt.WallTop(face, p);
                break;
        }
    }
}
