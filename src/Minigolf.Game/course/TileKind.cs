using Minigolf.Game.Common;

namespace Minigolf.Game.Course;

/// <summary>What one unit tile of a hole's layout is.</summary>
public enum TileKind
{
    Empty,
    Ground,
    Wall,
    Water,
    Pit,
    Trap,
    Ice,
    SlopeUp,
    SlopeRight,
    SlopeDown,
    SlopeLeft,

    /// <summary>A wall across the tile from its bottom-left to its top-right corner: a 45° cushion.</summary>
    WallRising,

    /// <summary>A wall across the tile from its top-left to its bottom-right corner.</summary>
    WallFalling,
}

public static class TileKinds
{
    /// <summary>The character a course file uses for each tile; start and cup are ground with a marker.</summary>
    public static bool TryParse(char c, out TileKind kind)
    {
        kind = c switch
        {
            ' ' or '_' => TileKind.Empty,
            '.' or 'S' or 'O' => TileKind.Ground,
            '#' => TileKind.Wall,
            '~' => TileKind.Water,
            'x' => TileKind.Pit,
            't' => TileKind.Trap,
            '*' => TileKind.Ice,
            '^' => TileKind.SlopeUp,
            '>' => TileKind.SlopeRight,
            'v' => TileKind.SlopeDown,
            '<' => TileKind.SlopeLeft,
            '/' => TileKind.WallRising,
            '\\' => TileKind.WallFalling,
            _ => (TileKind)(-1),
        };
        return (int)kind >= 0;
    }

    public static bool IsSlope(this TileKind kind) => kind is >= TileKind.SlopeUp and <= TileKind.SlopeLeft;

    /// <summary>A 45° wall: half of the tile is wall (or, standing free, a thin cushion runs across it) and the rest is fairway.</summary>
    public static bool IsDiagonalWall(this TileKind kind) => kind is TileKind.WallRising or TileKind.WallFalling;

    /// <summary>The tag the ball reacts to on this ground, or null for plain ground and walls.</summary>
    public static string? TriggerTag(this TileKind kind) => kind switch
    {
        TileKind.Water => Tags.Water,
        TileKind.Pit => Tags.Pit,
        TileKind.Trap => Tags.Trap,
        TileKind.Ice => Tags.Ice,
        _ when kind.IsSlope() => Tags.Slope,
        _ => null,
    };
}
