namespace Minigolf.Game.Rooms;

/// <summary>What stands inside a room besides its outer walls.</summary>
public enum RoomStyle
{
    /// <summary>Open floor.</summary>
    Open,

    /// <summary>A block in each corner: the floor is a cross through the middle of every side.</summary>
    Cross,

    /// <summary>Four posts around the middle, to bank shots on.</summary>
    Posts,
}
