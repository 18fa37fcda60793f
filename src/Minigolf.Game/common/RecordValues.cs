namespace Minigolf.Game.Common;

/// <summary>The texts the game keeps under its record keys (<see cref="RecordKeys"/>).</summary>
public static class RecordValues
{
    /// <summary>A sound choice that is on; a missing choice reads as on too.</summary>
    public const string On = "on";
    public const string Off = "off";

    /// <summary>The medal for fewer strokes than par, or a hole in one.</summary>
    public const string Gold = "gold";

    /// <summary>The medal for exactly par.</summary>
    public const string Silver = "silver";

    /// <summary>The medal for more strokes than par.</summary>
    public const string Bronze = "bronze";

    /// <summary>Under a hole's gem key once its gem was brought home.</summary>
    public const string GemGot = "got";
}
