namespace Minigolf.Game.Rooms;

/// <summary>A rectangle of whole tiles in a room's own coordinates, both corners included.</summary>
public readonly record struct TileBox(int MinX, int MinY, int MaxX, int MaxY)
{
    public int Width => MaxX - MinX + 1;
    public int Height => MaxY - MinY + 1;
    public float CentreX => (MinX + MaxX) / 2f;
    public float CentreY => (MinY + MaxY) / 2f;

    public bool Contains(int x, int y) => x >= MinX && x <= MaxX && y >= MinY && y <= MaxY;
}

/// <summary>
/// The tiles of one room: a square of <see cref="RoomSettings.RoomSize"/> tiles centred on the
/// room's origin (tile (0, 0), y up), walled all round except for a door in the middle of each
/// open side, with what its style puts inside. The middle tile is always floor: it is where the
/// spawn point that placed the room stands, and the capping pass looks for it there.
/// </summary>
public readonly record struct RoomPlan(Doors Doors, RoomStyle Style)
{
    /// <summary>The largest tile coordinate: tiles run from −Half to Half.</summary>
    public const int Half = RoomSettings.RoomSize / 2;

    private const int DoorHalf = RoomSettings.DoorWidth / 2;

    public bool IsWall(int x, int y)
    {
        if (Math.Abs(x) > Half || Math.Abs(y) > Half) return false;
        for (var i = 0; i < DoorSides.Each.Length; i++)
            if ((Doors & DoorSides.Each[i]) != 0 && DoorGap(DoorSides.Each[i]).Contains(x, y)) return false;
        if (Math.Abs(x) == Half || Math.Abs(y) == Half) return true;
        return Style switch
        {
            RoomStyle.Cross => Math.Abs(x) > DoorHalf && Math.Abs(y) > DoorHalf,
            RoomStyle.Posts => Math.Abs(x) == DoorHalf + 1 && Math.Abs(y) == DoorHalf + 1,
            _ => false,
        };
    }

    /// <summary>The tiles of the outer wall that a door on this side leaves open.</summary>
    public static TileBox DoorGap(Doors side) => side switch
    {
        Doors.Top => new TileBox(-DoorHalf, Half, DoorHalf, Half),
        Doors.Right => new TileBox(Half, -DoorHalf, Half, DoorHalf),
        Doors.Bottom => new TileBox(-DoorHalf, -Half, DoorHalf, -Half),
        Doors.Left => new TileBox(-Half, -DoorHalf, -Half, DoorHalf),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "a single side is needed"),
    };

    /// <summary>
    /// The walls as few rectangles, one collider each: the top and bottom rows, the side columns
    /// between them, each cut by its door, and the blocks inside.
    /// </summary>
    public List<TileBox> WallBoxes()
    {
        var boxes = new List<TileBox>();
        Row(boxes, Half, Doors.Top);
        Row(boxes, -Half, Doors.Bottom);
        Column(boxes, -Half, Doors.Left);
        Column(boxes, Half, Doors.Right);
        switch (Style)
        {
            case RoomStyle.Cross:
                foreach (var (sx, sy) in Corners)
                    boxes.Add(AwayFromMiddle(sx, sy, DoorHalf + 1, Half - 1));
                break;
            case RoomStyle.Posts:
                foreach (var (sx, sy) in Corners)
                    boxes.Add(AwayFromMiddle(sx, sy, DoorHalf + 1, DoorHalf + 1));
                break;
        }
        return boxes;
    }

    private static readonly (int X, int Y)[] Corners = { (1, 1), (1, -1), (-1, -1), (-1, 1) };

    // The tiles from `from` to `to` away from the middle on both axes, towards the corner given by the signs.
    private static TileBox AwayFromMiddle(int sx, int sy, int from, int to) =>
        new(Math.Min(sx * from, sx * to), Math.Min(sy * from, sy * to), Math.Max(sx * from, sx * to), Math.Max(sy * from, sy * to));

    private void Row(List<TileBox> boxes, int y, Doors side)
    {
        if ((Doors & side) == 0) boxes.Add(new TileBox(-Half, y, Half, y));
        else
        {
            boxes.Add(new TileBox(-Half, y, -DoorHalf - 1, y));
            boxes.Add(new TileBox(DoorHalf + 1, y, Half, y));
        }
    }

    private void Column(List<TileBox> boxes, int x, Doors side)
    {
        if ((Doors & side) == 0) boxes.Add(new TileBox(x, -Half + 1, x, Half - 1));
        else
        {
            boxes.Add(new TileBox(x, -Half + 1, x, -DoorHalf - 1));
            boxes.Add(new TileBox(x, DoorHalf + 1, x, Half - 1));
        }
    }
}
