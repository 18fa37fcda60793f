using System.Collections.Concurrent;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// Every picture of one world, drawn by our own code in its palette: the ground and wall tiles
/// (64 pixels, one world unit, drawn centred on their cell), the pieces on the course, the effects
/// and the play interface, and the pictures each kind of element draws for itself on first use
/// (<see cref="ElementArt{T}"/>). Never changed once drawn, so games running side by side share it.
/// </summary>
public sealed class WorldArt
{
    private static readonly Lazy<WorldArt>[] shared =
    {
        new(() => Shared(1)), new(() => Shared(2)), new(() => Shared(3)),
    };

    private readonly Sprite[] slopes;
    private readonly Sprite[] walls;
    private readonly Tile[] wallTiles;
    private readonly Sprite[] diagonals;
    private readonly Tile[] diagonalTiles;
    private readonly Dictionary<TileKind, Tile> groundTiles;
    private readonly ConcurrentDictionary<Type, Lazy<object>> elementArt = new();

    private WorldArt(WorldPalette palette, Func<InterfaceArt> ui)
    {
        Palette = palette;
        // The groups share nothing, so they are drawn side by side: start-up waits for the slowest only.
        var iface = Task.Run(ui);
        var ground = Task.Run(() => (
            Rough: GroundTileArt.Rough(palette), Fairway: GroundTileArt.Fairway(palette), Water: GroundTileArt.Water(palette),
            Pit: GroundTileArt.Pit(palette), Trap: GroundTileArt.Trap(palette), Ice: GroundTileArt.Ice(palette), Lava: GroundTileArt.Lava(palette)));
        var slopeTiles = Task.Run(() => SlopeTileArt.Build(palette));
        var wallArt = Task.Run(() => (Tiles: WallTileArt.Build(palette), Block: WallTileArt.Block(palette), Shadow: WallTileArt.Shadow(palette), Diagonals: DiagonalWallArt.Build(palette)));
        var pieces = Task.Run(() => (
            Ball: PieceArt.Ball(palette), Cup: PieceArt.Cup(palette), Flag: PieceArt.Flag(palette), Gem: PieceArt.Gem(palette),
            Start: PieceArt.StartMarker(palette), Splash: EffectArt.Splash(palette), Confetti: EffectArt.Confetti(palette),
            Dot: PieceArt.Dot(palette), Ring: PieceArt.ReadyRing(palette)));
        var hazards = Task.Run(() => new HazardArt(palette));
        var icons = Task.Run(() => (
            Reset: IconArt.Reset(palette), Menu: IconArt.Menu(palette), Next: IconArt.Next(palette),
            MusicOn: IconArt.Music(palette, on: true), MusicOff: IconArt.Music(palette, on: false),
            SfxOn: IconArt.Sfx(palette, on: true), SfxOff: IconArt.Sfx(palette, on: false)));

        Interface = iface.Result;
        (BackgroundTile, Fairway, Water, Pit, Trap, Ice, Lava) = ground.Result;
        slopes = slopeTiles.Result;
        (walls, WallBlock, WallShadow, diagonals) = wallArt.Result;
        var (ball, cup, flag, gem, start, splash, confetti, dot, ring) = pieces.Result;
        (Ball, Cup, Flag, Gem, StartMarker, Splash, Dot, ReadyRing) = (ball, cup, flag, gem, start, splash, dot, ring);
        ConfettiPieces = Array.AsReadOnly(confetti);
        (IconReset, IconMenu, IconNext, IconMusicOn, IconMusicOff, IconSfxOn, IconSfxOff) = icons.Result;

        Hazards = hazards.Result;
        wallTiles = Array.ConvertAll(walls, static s => new Tile(s));
        diagonalTiles = Array.ConvertAll(diagonals, static s => new Tile(s));
        groundTiles = new Dictionary<TileKind, Tile>
        {
            [TileKind.Ground] = new(Fairway),
            [TileKind.Water] = new(Water),
            [TileKind.Pit] = new(Pit),
            [TileKind.Trap] = new(Trap),
            [TileKind.Ice] = new(Ice),
            [TileKind.Lava] = new(Lava),
            [TileKind.SlopeUp] = new(slopes[(int)SlopeDirection.Up]),
            [TileKind.SlopeRight] = new(slopes[(int)SlopeDirection.Right]),
            [TileKind.SlopeDown] = new(slopes[(int)SlopeDirection.Down]),
            [TileKind.SlopeLeft] = new(slopes[(int)SlopeDirection.Left]),
        };
        All = CollectAll();
    }

    /// <summary>The art of world 1, 2 or 3, drawn once per process on first use.</summary>
    public static WorldArt For(int world) =>
        Worlds.Exists(world) ? shared[world - 1].Value : throw new ArgumentOutOfRangeException(nameof(world), $"there is no world {world}: worlds run from 1 to 3");

    /// <summary>Draws a world's art afresh (For shares one copy; this is for tools and tests).</summary>
    public static WorldArt Build(int world) => new(WorldPalette.For(world), () => InterfaceArt.Build(world));

    // The shared copy of a world's art shows the shared copy of its interface.
    private static WorldArt Shared(int world) => new(WorldPalette.For(world), () => InterfaceArt.For(world));

    public WorldPalette Palette { get; }
    public int World => Palette.World;

    /// <summary>The rough around the holes, where no tile is drawn.</summary>
    public Color Background => Palette.Rough;

    /// <summary>A subtle rough tile, for those who want texture beyond the plain background.</summary>
    public Sprite BackgroundTile { get; }

    public Sprite Fairway { get; }
    public Sprite Water { get; }
    public Sprite Pit { get; }
    public Sprite Trap { get; }
    public Sprite Ice { get; }
    public Sprite Lava { get; }

    /// <summary>A slope tile whose arrows point this way.</summary>
    public Sprite Slope(SlopeDirection direction) => slopes[(int)direction];

    /// <summary>The wall tile of a shape code of the wall rule (0 to 45, the order of the editor's wall palette).</summary>
    public Sprite Wall(int code) =>
        (uint)code < ShapeCodes.Count ? walls[code] : throw new ArgumentOutOfRangeException(nameof(code), $"a wall shape code runs from 0 to {ShapeCodes.Count - 1}, not {code}");

    /// <summary>A wall block on its own, walled on no side.</summary>
    public Sprite WallBlock { get; }

    /// <summary>A soft shadow for a ground cell whose upper neighbour is a wall; drawn above the ground, below the walls.</summary>
    public Sprite WallShadow { get; }

    /// <summary>The one shared tile for a wall shape code.</summary>
    public Tile WallTile(int code)
    {
        _ = Wall(code);
        return wallTiles[code];
    }

    /// <summary>The wall tile that the wall rule chooses for a cell with these neighbours walled.</summary>
    public Tile WallTile(Neighbours walls) => wallTiles[ShapeCodes.Code(NeighbourShapes.Wall(walls))];

    /// <summary>The one shared tile of a 45° wall: the triangle over its wall half, or across a free-standing tile its cushion.</summary>
    public Tile DiagonalWallTile(TileKind kind, WallHalf half) =>
        diagonalTiles[half == WallHalf.None ? (kind == TileKind.WallRising ? 4 : 5) : (int)half - 1];

    /// <summary>The one shared tile for a kind of ground; walls go through <see cref="WallTile"/>.</summary>
    public Tile GroundTile(TileKind kind) =>
        groundTiles.TryGetValue(kind, out var tile) ? tile : throw new ArgumentException($"{kind} has no ground tile", nameof(kind));

    /// <summary>The golf ball, drawn 0.42 units wide, pivot on its centre.</summary>
    public Sprite Ball { get; }

    /// <summary>The cup, drawn 0.6 units wide.</summary>
    public Sprite Cup { get; }

    /// <summary>A white disc 0.25 units wide, for tinting: the aim line's ends and guide dots.</summary>
    public Sprite Dot { get; }

    /// <summary>A white ring round the ball, for tinting: the ready cue.</summary>
    public Sprite ReadyRing { get; }

    /// <summary>The flag; its pivot is the foot of the pole, to stand on the cup's centre.</summary>
    public Sprite Flag { get; }

    public Sprite Gem { get; }
    public Sprite StartMarker { get; }
    public Sprite Splash { get; }

    /// <summary>White paper pieces, meant to be tinted.</summary>
    public IReadOnlyList<Sprite> ConfettiPieces { get; }

    /// <summary>The decorations and the tracks.</summary>
    public HazardArt Hazards { get; }

    /// <summary>The panel and button faces, which the menus show without the rest.</summary>
    public InterfaceArt Interface { get; }

    public Sprite PanelBackground => Interface.PanelBackground;
    public Sprite ButtonBackground => Interface.ButtonBackground;
    public Sprite ButtonAccent => Interface.ButtonAccent;
    public Sprite IconReset { get; }
    public Sprite IconMenu { get; }
    public Sprite IconNext { get; }
    public Sprite IconMusicOn { get; }
    public Sprite IconMusicOff { get; }
    public Sprite IconSfxOn { get; }
    public Sprite IconSfxOff { get; }

    /// <summary>
    /// The pictures (or anything else made from them) of one kind of element in this world: made
    /// by <paramref name="draw"/> the first time they are asked for, then shared. Each kind keeps
    /// its pictures in a type of its own, which is what tells them apart here.
    /// </summary>
    public T ElementArt<T>(Func<WorldArt, T> draw) where T : class =>
        (T)elementArt.GetOrAdd(typeof(T), static (_, made) => new Lazy<object>(() => made.draw(made.art)), (draw, art: this)).Value;

    /// <summary>Every sprite the world draws at once (not those its elements draw for themselves), for packing and review.</summary>
    public IReadOnlyList<Sprite> All { get; }

    private Sprite[] CollectAll()
    {
        var all = new List<Sprite> { BackgroundTile, Fairway, Water, Pit, Trap, Ice, Lava };
        all.AddRange(slopes);
        all.AddRange(walls);
        all.AddRange(diagonals);
        all.AddRange(new[] { WallBlock, WallShadow, Ball, Cup, Flag, Gem, StartMarker, Splash, Dot, ReadyRing });
        all.AddRange(ConfettiPieces);
        all.AddRange(Hazards.All);
        all.AddRange(new[]
        {
            PanelBackground, ButtonBackground, ButtonAccent, IconReset, IconMenu, IconNext,
            IconMusicOn, IconMusicOff, IconSfxOn, IconSfxOff,
        });
        return all.ToArray();
    }
}
