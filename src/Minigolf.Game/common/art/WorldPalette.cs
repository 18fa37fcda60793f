using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Common.Art;

/// <summary>How a world's fairway and walls are textured beyond their colours.</summary>
public enum SurfaceStyle
{
    /// <summary>Mown grass and packed-earth borders.</summary>
    Grass,

    /// <summary>Frosted turf and blocks of snow.</summary>
    Snow,

    /// <summary>Flagstones and brick walls.</summary>
    Stone,
}

/// <summary>
/// The colours of one world. Every sprite of the world is drawn from these, so two worlds
/// differ only here and in their surface style.
/// </summary>
public sealed record WorldPalette
{
    /// <summary>
    /// Must match the number For lists the palette under, because SpriteName builds its prefix from
    /// this and WorldArt reports it as its own World.
    /// </summary>
    public required int World { get; init; }
    public required SurfaceStyle Style { get; init; }

    /// <summary>The rough around the holes, where no tile is drawn.</summary>
    public required Color Rough { get; init; }
    /// <summary>
    /// Darker than Rough in world 1 but lighter in worlds 2 and 3, so it cannot be taken for a
    /// shadow or a highlight.
    /// </summary>
    public required Color RoughGrain { get; init; }

    public required Color Fairway { get; init; }
    public required Color FairwayStripe { get; init; }

    /// <summary>
    /// In all three palettes the wall colours go from brightest to darkest as WallLight, WallTop,
    /// WallSide, WallOutline; a new palette should keep that order.
    /// </summary>
    public required Color WallTop { get; init; }
    public required Color WallLight { get; init; }
    public required Color WallSide { get; init; }
    public required Color WallOutline { get; init; }

    /// <summary>
    /// Brightness rises from WaterDeep through Water to WaterRipple in each palette.
    /// </summary>
    public required Color WaterDeep { get; init; }
    public required Color Water { get; init; }
    public required Color WaterRipple { get; init; }

    /// <summary>Molten rock: the bright seams, the glow between them and the dark crust that floats on it.</summary>
    public Color LavaGlow { get; init; } = Hex(0xFFD24A);
    public Color Lava { get; init; } = Hex(0xF0641E);
    public Color LavaCrust { get; init; } = Hex(0x3E1E1A);

    public required Color Pit { get; init; }
    public required Color PitHatch { get; init; }

    public required Color TrapBase { get; init; }
    public required Color TrapSpike { get; init; }
    public required Color TrapSpikeShade { get; init; }
    public required Color TrapWarning { get; init; }

    public required Color Ice { get; init; }
    public required Color IceSheen { get; init; }

    public required Color SlopeLow { get; init; }
    public required Color SlopeHigh { get; init; }
    /// <summary>
    /// Has to show against both SlopeLow and SlopeHigh: world 2, whose slopes are pale, has a dark
    /// blue arrow, while worlds 1 and 3 have bright ones.
    /// </summary>
    public required Color SlopeArrow { get; init; }

    public required Color Gem { get; init; }
    public required Color GemLight { get; init; }
    public required Color GemDark { get; init; }

    /// <summary>
    /// WorldPictureArt repeats the values of worlds 1 and 2 as literals for its flags, so a change
    /// here does not reach those pictures.
    /// </summary>
    public required Color Pennant { get; init; }

    public required Color Panel { get; init; }
    /// <summary>
    /// Dark in each palette against a pale Panel; keep the gap wide if either changes.
    /// </summary>
    public required Color Ink { get; init; }
    public required Color Accent { get; init; }

    /// <summary>
    /// The tint of the endless rooms' walls: their rooms are seen whole from far off, where a
    /// wall's edges are too small to tell it from the floor, so a wall as pale as the floor is shaded down.
    /// </summary>
    public Color RoomWallShade { get; init; } = Color.White;

    /// <summary>The name of one of this world's sprites: "W2.Fairway".</summary>
    public string SpriteName(string piece) => $"W{World}.{piece}";

    /// <summary>The palette of world 1, 2 or 3.</summary>
    public static WorldPalette For(int world) => world switch
    {
        1 => GreenHills,
        2 => IceLand,
        3 => CastleCreep,
        _ => throw new ArgumentOutOfRangeException(nameof(world), $"there is no world {world}: worlds run from 1 to 3"),
    };

    /// <summary>
    /// Two hex digits a channel, red first: 0x3E7535 is red 62, green 117, blue 53.
    /// </summary>
    private static Color Hex(uint rgb) => Color.FromHex(rgb);

    private static readonly WorldPalette GreenHills = new()
    {
        World = 1, Style = SurfaceStyle.Grass,
        Rough = Hex(0x3E7535), RoughGrain = Hex(0x36692F),
        Fairway = Hex(0x84C75C), FairwayStripe = Hex(0x74B64F),
        WallTop = Hex(0xB0824F), WallLight = Hex(0xE0B982), WallSide = Hex(0x6E4A2B), WallOutline = Hex(0x47301D),
        WaterDeep = Hex(0x2467B4), Water = Hex(0x3A8FDA), WaterRipple = Hex(0xA8DAFF),
        Pit = Hex(0x241C17), PitHatch = Hex(0x4B3D32),
        TrapBase = Hex(0x5B4636), TrapSpike = Hex(0xE4E0D6), TrapSpikeShade = Hex(0x8C8579), TrapWarning = Hex(0xF0B63A),
        Ice = Hex(0xCDEFFA), IceSheen = Hex(0xFFFFFF),
        SlopeLow = Hex(0x5E9C43), SlopeHigh = Hex(0xA2DA77), SlopeArrow = Hex(0xF4F9E6),
        Gem = Hex(0xE0315A), GemLight = Hex(0xFF9BB2), GemDark = Hex(0x8E1433),
        Pennant = Hex(0xE8412F),
        Panel = Hex(0xF8F5EA), Ink = Hex(0x2A3A2C), Accent = Hex(0x3F9A4A),
    };

    private static readonly WorldPalette IceLand = new()
    {
        World = 2, Style = SurfaceStyle.Snow,
        Rough = Hex(0x6F93BA), RoughGrain = Hex(0x83A6CA),
        Fairway = Hex(0xE2EDF7), FairwayStripe = Hex(0xC9DBEC),
        WallTop = Hex(0xB9DAF0), WallLight = Hex(0xF7FCFF), WallSide = Hex(0x4F86B8), WallOutline = Hex(0x274463),
        WaterDeep = Hex(0x0F2F63), Water = Hex(0x1C4D8E), WaterRipple = Hex(0x7FB6EC),
        Pit = Hex(0x16202E), PitHatch = Hex(0x34475E),
        TrapBase = Hex(0x3E4E63), TrapSpike = Hex(0xF2FAFF), TrapSpikeShade = Hex(0x8EA7C0), TrapWarning = Hex(0xF0B63A),
        Ice = Hex(0x86DDF2), IceSheen = Hex(0xFFFFFF),
        SlopeLow = Hex(0xA9C8E2), SlopeHigh = Hex(0xF2F8FD), SlopeArrow = Hex(0x2F5F8C),
        Gem = Hex(0x8B4FE0), GemLight = Hex(0xD4B4FF), GemDark = Hex(0x4A1F8C),
        Pennant = Hex(0xE23C5A),
        Panel = Hex(0xF4F9FD), Ink = Hex(0x22384F), Accent = Hex(0x3A86C8),
        RoomWallShade = Hex(0x5A7599),
    };

    private static readonly WorldPalette CastleCreep = new()
    {
        World = 3, Style = SurfaceStyle.Stone,
        Rough = Hex(0x2A2136), RoughGrain = Hex(0x30263D),
        Fairway = Hex(0x7B7690), FairwayStripe = Hex(0x6E6983),
        WallTop = Hex(0x8E8B96), WallLight = Hex(0xC7C4CE), WallSide = Hex(0x4D4957), WallOutline = Hex(0x2B2833),
        WaterDeep = Hex(0x0E2624), Water = Hex(0x1E4540), WaterRipple = Hex(0x79B3A4),
        Pit = Hex(0x0E0A12), PitHatch = Hex(0x3A2F45),
        TrapBase = Hex(0x4A2A1E), TrapSpike = Hex(0xD9D6DE), TrapSpikeShade = Hex(0x77727F), TrapWarning = Hex(0xFF8A1F),
        Ice = Hex(0xBFE3F2), IceSheen = Hex(0xFFFFFF),
        SlopeLow = Hex(0x5C5772), SlopeHigh = Hex(0x9C97B0), SlopeArrow = Hex(0xFFB347),
        Gem = Hex(0x22C77F), GemLight = Hex(0x9CF5CB), GemDark = Hex(0x0B6B40),
        Pennant = Hex(0xFF8A1F),
        Panel = Hex(0xEFEAF5), Ink = Hex(0x2A2236), Accent = Hex(0x7A4FB0),
    };
}
