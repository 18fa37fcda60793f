using System.Numerics;

namespace Minigolf.Game.Rooms;

/// <summary>The measures of the grown course of rooms, each set here and nowhere else.</summary>
public static class RoomSettings
{
    /// <summary>Width and height of a room in tiles (world units), walls included; the room grid's step.</summary>
    public const int RoomSize = 9;

    /// <summary>Width of a door in tiles, in the middle of its side.</summary>
    public const int DoorWidth = 3;

    /// <summary>The area rooms may grow in, in rooms across and up, centred on the starting room: growth stops at its edge.</summary>
    public const int AreaColumns = 7;
    public const int AreaRows = 5;

    /// <summary>How far a room's origin may lie from the starting room's, across and up, in world units.</summary>
    public static Vector2 AreaHalfSize => new((AreaColumns / 2 + 0.5f) * RoomSize, (AreaRows / 2 + 0.5f) * RoomSize);

    /// <summary>Half the view's height while the ball is followed.</summary>
    public const float PlayViewSize = 10f;

    /// <summary>How long the whole layout stays in view once it has settled, before the camera goes to the ball.</summary>
    public const float OverviewTime = 1.5f;
}
