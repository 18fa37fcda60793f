using Minigolf.Engine.Rendering;
using Minigolf.Engine.Storage;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The art that is slow to draw and shown as soon as the game starts (the menus'), kept between
/// runs when the game has a folder for it: drawn once per build of the game, read back after.
/// </summary>
public static class KeptArt
{
    /// <summary>Where the art is kept; set before the menus are first drawn, or they are drawn at every start.</summary>
    public static PictureCache? Cache { get; set; }

    /// <summary>The pictures of that name as kept, or drawn now (and kept, when there is a cache).</summary>
    public static IReadOnlyList<Sprite> Sprites(string name, Func<IReadOnlyList<Sprite>> draw) => Cache?.Sprites(name, draw) ?? draw();
}
