using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Rooms;

/// <summary>On each room: which of its sides are open and what stands inside, so that the settled layout can be read and its dead doors walled up.</summary>
public sealed class RoomShape : Component
{
    public Doors doors;
    public RoomStyle style;

    public RoomPlan Plan => new(doors, style);
}
