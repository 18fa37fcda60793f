namespace Minigolf.Game.Rooms;

/// <summary>The sides of a room that are open: one flag per door, in the order of the wall masks (up 1, right 2, down 4, left 8).</summary>
[Flags]
public enum Doors
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
    All = Top | Right | Bottom | Left,
}

/// <summary>How the sides of a room relate to each other, to the grid of rooms and to the spawn points' opening directions.</summary>
public static class DoorSides
{
    /// <summary>The four sides one by one, clockwise from the top.</summary>
    public static readonly Doors[] Each = { Doors.Top, Doors.Right, Doors.Bottom, Doors.Left };

    public static Doors Opposite(this Doors side) => side switch
    {
        Doors.Top => Doors.Bottom,
        Doors.Right => Doors.Left,
        Doors.Bottom => Doors.Top,
        Doors.Left => Doors.Right,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "a single side is needed"),
    };

    /// <summary>The neighbouring cell of the room grid behind this side (y grows upwards).</summary>
    public static (int X, int Y) Step(this Doors side) => side switch
    {
        Doors.Top => (0, 1),
        Doors.Right => (1, 0),
        Doors.Bottom => (0, -1),
        Doors.Left => (-1, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "a single side is needed"),
    };

    /// <summary>
    /// The side on which the room placed at a spawn point needs its door, by the spawn point's
    /// opening direction (1 bottom, 2 left, 3 top, 4 right); None for any other value.
    /// </summary>
    public static Doors NeededDoor(int openingDirection) => openingDirection switch
    {
        1 => Doors.Bottom,
        2 => Doors.Left,
        3 => Doors.Top,
        4 => Doors.Right,
        _ => Doors.None,
    };

    /// <summary>The opening direction of the spawn point that stands behind a room's door on this side.</summary>
    public static int OpeningDirectionBehind(this Doors side) => side.Opposite() switch
    {
        Doors.Bottom => 1,
        Doors.Left => 2,
        Doors.Top => 3,
        _ => 4,
    };

    /// <summary>The letters of the open sides, top first ("TRB"), or "" for none.</summary>
    public static string Letters(this Doors doors) =>
        ((doors & Doors.Top) != 0 ? "T" : "") + ((doors & Doors.Right) != 0 ? "R" : "")
        + ((doors & Doors.Bottom) != 0 ? "B" : "") + ((doors & Doors.Left) != 0 ? "L" : "");

    public static int Count(this Doors doors) => System.Numerics.BitOperations.PopCount((uint)doors);
}
