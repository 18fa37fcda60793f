namespace Minigolf.Game.Common.Art;

/// <summary>Which way a slope tile's arrows point, as seen on screen.</summary>
public enum SlopeDirection
{
    Up,
    Right,
    Down,
    Left,
}
