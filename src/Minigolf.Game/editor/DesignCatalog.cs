using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// What the editor's palettes, pieces and stamps stand for in a course: the ground palette's
/// codes, the names of the piece and stamp templates and the tiles they make.
/// </summary>
public static class DesignCatalog
{
    public const string FlagTemplate = "flag";
    public const string CupTemplate = "Cup";
    public const string GemPiece = "Gem";

    /// <summary>The piece code of the gem; terrain pieces take the codes of their shapes before it.</summary>
    public const int GemPieceCode = Common.ShapeCodes.Count;
    public const string BallTemplate = "Ball2D";

    /// <summary>The ground palette, code by code, with the name a designer reads.</summary>
    public static readonly (TileKind Kind, string Name)[] Grounds =
    {
        (TileKind.Ground, "Fairway"), (TileKind.Water, "Water"), (TileKind.Pit, "Pit"), (TileKind.Trap, "Trap"), (TileKind.Ice, "Ice"),
        (TileKind.SlopeUp, "Slope up"), (TileKind.SlopeRight, "Slope right"), (TileKind.SlopeDown, "Slope down"), (TileKind.SlopeLeft, "Slope left"),
        (TileKind.Lava, "Lava"),
    };

    /// <summary>The stamps, in the order of their buttons, with the name a designer reads.</summary>
    public static readonly (TileKind Kind, string Name)[] Stamps =
    {
        (TileKind.Wall, "Wall"), (TileKind.Ground, "Fairway"), (TileKind.Water, "Water"),
        (TileKind.Pit, "Pit"), (TileKind.Trap, "Trap"), (TileKind.Ice, "Ice"),
    };

    /// <summary>The wall codes after the 46 shapes of the wall palette: the two 45° walls, '/' and '\'.</summary>
    public const int RisingWallCode = Common.ShapeCodes.Count, FallingWallCode = Common.ShapeCodes.Count + 1;

    /// <summary>The tile a wall code of a design makes: a 45° wall for the two last codes, else a wall.</summary>
    public static TileKind WallKind(int code) => code switch
    {
        RisingWallCode => TileKind.WallRising,
        FallingWallCode => TileKind.WallFalling,
        _ => TileKind.Wall,
    };

    public static int WallCode(TileKind diagonal) => diagonal == TileKind.WallRising ? RisingWallCode : FallingWallCode;

    public static TileKind GroundKind(int code) => (uint)code < Grounds.Length ? Grounds[code].Kind : TileKind.Empty;

    public static int GroundCode(TileKind kind) => Array.FindIndex(Grounds, g => g.Kind == kind);

    /// <summary>A course word as a designer reads it on a button: "mover" is "Mover".</summary>
    public static string Title(string word) => word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];

    public static string TerrainTemplate(int code) => "Terrain" + code;

    /// <summary>The piece code of a piece template, or null for a template that is no piece.</summary>
    public static int? PieceCode(string template)
    {
        if (template == GemPiece) return GemPieceCode;
        for (var code = 0; code < Common.ShapeCodes.Count; code++)
            if (template == TerrainTemplate(code)) return code;
        return null;
    }

    public static string StampName(TileKind kind) => Array.Find(Stamps, s => s.Kind == kind).Name ?? kind.ToString();

    /// <summary>A tile as a designer names it in a sentence: "a wall", "water", "a slope".</summary>
    public static string TileName(TileKind kind) => kind switch
    {
        TileKind.Ground => "fairway",
        TileKind.Wall => "a wall",
        TileKind.WallRising or TileKind.WallFalling => "a 45° wall",
        TileKind.Water => "water",
        TileKind.Lava => "lava",
        TileKind.Ice => "ice",
        TileKind.Pit => "a pit",
        TileKind.Trap => "a trap",
        TileKind.Empty => "nothing",
        _ => "a slope",
    };

    public static string StampTemplate(TileKind kind) => "Stamp" + kind;

    /// <summary>The tile a stamp template makes, or null for any other template.</summary>
    public static TileKind? StampKind(string template)
    {
        foreach (var (kind, _) in Stamps)
            if (template == StampTemplate(kind)) return kind;
        return null;
    }
}
