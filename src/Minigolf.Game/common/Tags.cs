namespace Minigolf.Game.Common;

/// <summary>The tags of the play field: how the ball and the course pieces tell what they touch.</summary>
public static class Tags
{
    /// <summary>The cup's area: the ball ends the hole in it when it is low enough.</summary>
    public const string Cup = "hole";
    public const string Slope = "pente";
    public const string Water = "water";
    public const string Pit = "trou";

    /// <summary>Anything that sends the ball back to where the shot was taken: traps, fireballs, raised pikes, off the course.</summary>
    public const string Trap = "trap";
    public const string Ice = "iceFloor";
    public const string Gem = "collectible";
    public const string Ball = "Player";
    public const string Walls = "Walls";
    public const string SpawnPoint = "SpawnPoint";
    public const string Rooms = "Rooms";
}
