using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// The editor's own pictures, in the colours of world 1: the board, the cell markers and slots,
/// the pointer's cell, the 46 terrain pieces, the start flag, the stamp blocks, the 45° walls on
/// their fairway and the marks of the elements tool. Drawn once per process; the tiles
/// themselves are the world's.
/// </summary>
public sealed class EditorArt
{
    private const int S = Tiling.Size;
    private const float PieceInset = 5f;
    private const float PieceCorner = 12f;

    private static readonly Lazy<EditorArt> shared = new(() => new EditorArt(WorldArt.For(1)));

    private readonly Sprite[] terrain;
    private readonly Sprite[] wallContexts;
    private readonly Dictionary<TileKind, Sprite> stamps = new();
    private readonly Dictionary<(TileKind, WallHalf), Tile> diagonals = new();

    private EditorArt(WorldArt world)
    {
        World = world;
        var p = world.Palette;
        Board = BoardCell(p);
        Marker = Square(p, "EditorMarker", Color.White.WithAlpha(0.32f), 2f, 11f);
        Slot = Corners(p);
        Highlight = Square(p, "EditorPointer", Color.White, 4f, 3f, Color.Black.WithAlpha(0.45f));
        Selected = Square(p, "EditorSelected", Color.FromHex(0xFFD54A), 5f, 2f, Color.Black.WithAlpha(0.4f));
        // The pieces and the palette's backgrounds are 92 pictures that share nothing: drawn side by side.
        terrain = new Sprite[ShapeCodes.Count];
        wallContexts = new Sprite[ShapeCodes.Count];
        var pieces = terrain;
        var contexts = wallContexts;
        Parallel.For(0, 2 * ShapeCodes.Count, i =>
        {
            var code = i % ShapeCodes.Count;
            if (i < ShapeCodes.Count) pieces[code] = Terrain(p, NeighbourShapes.TerrainExample(code), "Terrain" + code);
            else contexts[code] = WallContext(world, code);
        });
        StartFlag = Flag(p);
        stamps[TileKind.Wall] = world.WallBlock;
        foreach (var kind in new[] { TileKind.Ground, TileKind.Water, TileKind.Pit, TileKind.Trap, TileKind.Ice })
            stamps[kind] = Stamp(p, world.GroundTile(kind).Sprite, kind);
        foreach (var (kind, half) in DiagonalShapes)
            diagonals[(kind, half)] = new Tile(OnFairway(world, world.DiagonalWallTile(kind, half).Sprite, $"EditorDiagonal{kind}{half}"));
        ProblemMark = Problem(p);
        PointMark = Ring(p);
    }

    /// <summary>Every 45° wall there is: each of the two with its two wall halves, and standing free.</summary>
    public static readonly (TileKind Kind, WallHalf Half)[] DiagonalShapes =
    {
        (TileKind.WallRising, WallHalf.None), (TileKind.WallRising, WallHalf.UpperLeft), (TileKind.WallRising, WallHalf.LowerRight),
        (TileKind.WallFalling, WallHalf.None), (TileKind.WallFalling, WallHalf.UpperRight), (TileKind.WallFalling, WallHalf.LowerLeft),
    };

    public static EditorArt Shared => shared.Value;

    public WorldArt World { get; }

    /// <summary>One cell of the board the hole is designed on, with a faint grid line on its top and left.</summary>
    public Sprite Board { get; }

    /// <summary>A tile editor cell marker: a faint rounded square.</summary>
    public Sprite Marker { get; }

    /// <summary>A placement slot: four faint corner marks.</summary>
    public Sprite Slot { get; }

    /// <summary>The cell under the pointer.</summary>
    public Sprite Highlight { get; }

    /// <summary>The slot the piece panel acts on.</summary>
    public Sprite Selected { get; }

    /// <summary>The start flag; its pivot is the foot of the pole.</summary>
    public Sprite StartFlag { get; }

    /// <summary>The terrain piece of a shape code of the terrain rule; its pivot is its top-left corner.</summary>
    public Sprite Terrain(int code) => terrain[code];

    /// <summary>
    /// The background of a wall palette button: the walls around the cell that its tile joins,
    /// faded, with the middle left for the tile itself. It shows at a glance where a shape fits.
    /// </summary>
    public Sprite WallContext(int code) => wallContexts[code];

    /// <summary>The stamp block of a kind of tile: walls, fairway, water, pits, traps and ice.</summary>
    public Sprite Stamp(TileKind kind) => stamps[kind];

    /// <summary>A 45° wall on the fairway the worlds lay under it, for the wall grid.</summary>
    public Tile Diagonal(TileKind kind, WallHalf half) => diagonals[(kind, half)];

    /// <summary>Where an element stands that cannot be drawn as it is: a warning sign.</summary>
    public Sprite ProblemMark { get; }

    /// <summary>A tile of a point setting of the selected element (a path, a pivot).</summary>
    public Sprite PointMark { get; }

    private static Sprite Ring(WorldPalette p)
    {
        var centre = new Vector2(S / 2f, S / 2f);
        return new Painter(S, S)
            .Fill(new Outline<Circle>(new Circle(centre, 11f), 7f), Color.Black.WithAlpha(0.45f), softness: 2f)
            .Fill(new Outline<Circle>(new Circle(centre, 11f), 4f), Color.FromHex(0xFFD54A))
            .ToTile(p, "EditorPoint");
    }

    private static Sprite OnFairway(WorldArt world, Sprite wall, string name) =>
        new Painter(S, S).Draw(world.Fairway.Bitmap, 0, 0).Draw(wall.Bitmap, 0, 0).ToTile(world.Palette, name);

    private static Sprite Problem(WorldPalette p)
    {
        var painter = new Painter(S, S);
        var red = Color.FromHex(0xD8432E);
        var sign = new Polygon(new Vector2(S / 2f, 8f), new Vector2(S - 7f, S - 9f), new Vector2(7f, S - 9f));
        painter.Fill(new Outline<Polygon>(sign, 7f), Color.Black.WithAlpha(0.35f), softness: 2f);
        painter.Fill(sign, Color.FromHex(0xFFD54A));
        painter.Fill(new Outline<Polygon>(sign, 4f), red);
        painter.Fill(new Capsule(new Vector2(S / 2f, 24f), new Vector2(S / 2f, 38f), 3.5f), red);
        painter.Fill(new Circle(new Vector2(S / 2f, 46f), 3.5f), red);
        return painter.ToTile(p, "EditorProblem");
    }
    private static Sprite WallContext(WorldArt world, int code)
    {
        var p = world.Palette;
        var around = NeighbourShapes.WallExample(code);
        var painter = new Painter(3 * S, 3 * S).Fill(new RoundedBox(0f, 0f, 3 * S, 3 * S, 24f), p.Panel.Darker(0.04f));
        var config = new ThreeByThree(around);
        for (var i = 0; i < NeighbourCells.Offsets.Length; i++)
        {
            if (!around.Has((Neighbours)(1 << i))) continue;
            var (dx, dy) = NeighbourCells.Offsets[i];
            var tile = world.WallTile(NeighbourCells.Around(config, dx, dy)).Sprite;
            painter.Draw(tile.Bitmap, (1 + dx) * S, (1 - dy) * S, opacity: 0.45f);
        }
        painter.Fill(new Outline<RoundedBox>(new RoundedBox(S - 2f, S - 2f, S + 4f, S + 4f, 6f), 3f), p.Ink.WithAlpha(0.35f));
        return painter.ToSprite(p.SpriteName("EditorWallContext" + code), S);
    }

    // The cell at (0, 0) and the walls around it that a shape asks for; nothing beyond them.
    private readonly struct ThreeByThree(Neighbours around) : ICellTest
    {
        public bool IsFilled(int x, int y)
        {
            if (x == 0 && y == 0) return true;
            if (Math.Abs(x) > 1 || Math.Abs(y) > 1) return false;
            var i = Array.IndexOf(NeighbourCells.Offsets, (x, y));
            return around.Has((Neighbours)(1 << i));
        }
    }

    private static Sprite BoardCell(WorldPalette p)
    {
        var painter = new Painter(S, S).FillAll(p.Rough.Lighter(0.12f));
        SeamlessGrain.Apply(painter.Target, 0.03f, 3, seed: 5);
        painter.Fill(new RoundedBox(0f, 0f, S, 1.5f), Color.Black.WithAlpha(0.16f));
        painter.Fill(new RoundedBox(0f, 0f, 1.5f, S), Color.Black.WithAlpha(0.16f));
        return painter.ToTile(p, "EditorBoard");
    }

    private static Sprite Square(WorldPalette p, string name, Color colour, float width, float inset, Color? rim = null)
    {
        var box = new RoundedBox(inset, inset, S - 2 * inset, S - 2 * inset, 8f);
        var painter = new Painter(S, S);
        if (rim is { } dark) painter.Fill(new Outline<RoundedBox>(box, width + 2.5f), dark, softness: 2f);
        painter.Fill(new Outline<RoundedBox>(box, width), colour);
        return painter.ToTile(p, name);
    }

    private static Sprite Corners(WorldPalette p)
    {
        var painter = new Painter(S, S);
        var mark = Color.FromHex(0xFFF3B0).WithAlpha(0.5f);
        const float a = 8f, b = 20f, w = 3f;
        foreach (var (x, y, dx, dy) in new[] { (a, a, 1f, 1f), (S - a, a, -1f, 1f), (S - a, S - a, -1f, -1f), (a, S - a, 1f, -1f) })
        {
            var corner = new Vector2(x, y);
            painter.Fill(new Capsule(corner, corner + new Vector2(dx * (b - a), 0f), w), mark);
            painter.Fill(new Capsule(corner, corner + new Vector2(0f, dy * (b - a)), w), mark);
        }
        return painter.ToTile(p, "EditorSlot");
    }

    // A patch of fairway that runs into its painted neighbours, with a light rim where it ends.
    private static Sprite Terrain(WorldPalette p, Neighbours painted, string name)
    {
        var patch = new NeighbourRegion(painted, PieceInset, PieceCorner);
        var painter = new Painter(S, S).Fill(patch, Paint.Linear(Vector2.Zero, new Vector2(0f, S), p.Fairway.Lighter(0.12f), p.Fairway));
        painter.Fill(new Stripes(45f, Tiling.DiagonalSpacing(2), 6f), p.FairwayStripe.WithAlpha(0.5f), BlendMode.Atop, 3f);
        var inner = new NeighbourRegion(painted, PieceInset + 3f, PieceCorner - 3f);
        painter.Fill(new Without<NeighbourRegion, NeighbourRegion>(patch, inner), p.Fairway.Lighter(0.45f), BlendMode.Atop);
        painter.DropShadow(Color.Black.WithAlpha(0.3f), new Vector2(0f, 2f), 3f);
        return painter.ToSprite(p.SpriteName(name), S, 0f, 0f);
    }

    private static Sprite Flag(WorldPalette p)
    {
        const int width = 64, height = 96;
        var foot = new Vector2(14f, 90f);
        var top = new Vector2(14f, 10f);
        var painter = new Painter(width, height);
        painter.Fill(new Circle(foot, 6f), Color.Black.WithAlpha(0.3f), softness: 3f);
        painter.Fill(new Capsule(foot, top, 4f), Color.FromHex(0xF4F4F0));
        var pennant = new Polygon(top + new Vector2(1f, 0f), top + new Vector2(44f, 12f), top + new Vector2(1f, 26f));
        painter.Fill(pennant, Paint.Linear(top, top + new Vector2(40f, 20f), Color.FromHex(0x4F8DF0), Color.FromHex(0x2456B8)));
        painter.Fill(new Capsule(top + new Vector2(4f, 13f), top + new Vector2(26f, 13f), 3f), Color.White.WithAlpha(0.8f), BlendMode.Atop);
        painter.DropShadow(Color.Black.WithAlpha(0.35f), new Vector2(3f, 2f), 3f);
        return painter.ToSprite(p.SpriteName("EditorStartFlag"), S, foot.X / width, foot.Y / height);
    }

    // A stamped block: the tile in a rounded frame, so it reads as one piece set down on the board.
    private static Sprite Stamp(WorldPalette p, Sprite tile, TileKind kind)
    {
        var painter = new Painter(S, S);
        var frame = new RoundedBox(1.5f, 1.5f, S - 3f, S - 3f, 10f);
        painter.Draw(tile.Bitmap, 0, 0);
        painter.Fill(new Without<RoundedBox, RoundedBox>(new RoundedBox(0f, 0f, S, S), frame), Color.White, BlendMode.Erase);
        painter.Fill(new Outline<RoundedBox>(frame with { X = 3f, Y = 3f, Width = S - 6f, Height = S - 6f }, 2.5f), Color.White.WithAlpha(0.55f));
        painter.Fill(new Outline<RoundedBox>(frame, 2f), Color.Black.WithAlpha(0.35f));
        return painter.ToTile(p, "EditorStamp" + kind);
    }
}
