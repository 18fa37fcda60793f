using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The pictures of a world's interface: its panel and two button faces, and the colour behind
/// its screens. The menus show these and nothing else of a world, so they are drawn, and kept,
/// apart from the rest of its art: opening the menu does not draw a world's every tile.
/// Immutable once built, so games running side by side share it.
/// </summary>
public sealed class InterfaceArt
{
    private static readonly Lazy<InterfaceArt>[] shared =
    {
        new(() => Kept(1)), new(() => Kept(2)), new(() => Kept(3)),
    };

    private InterfaceArt(WorldPalette palette, IReadOnlyList<Sprite> sprites)
    {
        Background = palette.Rough;
        (PanelBackground, ButtonBackground, ButtonAccent) = (sprites[0], sprites[1], sprites[2]);
    }

    /// <summary>The interface of world 1, 2 or 3, drawn once per process on first use, or read back as <see cref="KeptArt"/>.</summary>
    public static InterfaceArt For(int world) =>
        Worlds.Exists(world) ? shared[world - 1].Value : throw new ArgumentOutOfRangeException(nameof(world), $"there is no world {world}: worlds run from 1 to 3");

    /// <summary>Draws a world's interface afresh (For shares one copy; this is for tools and tests).</summary>
    public static InterfaceArt Build(int world)
    {
        var palette = WorldPalette.For(world);
        return new(palette, Draw(palette));
    }

    private static InterfaceArt Kept(int world)
    {
        var palette = WorldPalette.For(world);
        return new(palette, KeptArt.Sprites($"interface-{world}", () => Draw(palette)));
    }

    private static IReadOnlyList<Sprite> Draw(WorldPalette palette) => [UiArt.Panel(palette), UiArt.Button(palette), UiArt.AccentButton(palette)];

    /// <summary>The world's rough, behind the screens.</summary>
    public Color Background { get; }

    public Sprite PanelBackground { get; }
    public Sprite ButtonBackground { get; }
    public Sprite ButtonAccent { get; }
}
