namespace Minigolf.Game.Common.Sound;

/// <summary>
/// The names the sound manager plays its effects by. Every caller names its effect through these,
/// so a misspelt name fails to build instead of playing the wall hit, which is what the manager
/// plays for a name it does not know.
/// </summary>
public static class SfxNames
{
    /// <summary>The ball drops into the cup: one of the cup's chimes, drawn at random.</summary>
    public const string InHole = "inHole";

    /// <summary>A shot is released: one of the swings, drawn at random.</summary>
    public const string Swing = "swing";

    public const string HitWall = "hitWall";
    public const string Water = "water";
    public const string Gem = "gem";

    /// <summary>The ball falls into a pit.</summary>
    public const string Fell = "fell";

    /// <summary>A door opens.</summary>
    public const string Door = "door";

    /// <summary>A menu or panel button is pressed.</summary>
    public const string Click = "click";
}
