using Minigolf.Engine;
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
    private InterfaceArt(WorldPalette palette, IReadOnlyList<Sprite> sprites)
    {
        Background = palette.Rough;
        (PanelBackground, ButtonBackground, ButtonAccent) = (sprites[0], sprites[1], sprites[2]);
    }

    /// <summary>The game's interface of world 1, 2 or 3 (see <see cref="KeptArt"/>).</summary>
    public static InterfaceArt For(GameRuntime runtime, int world) => KeptArt.Of(runtime).Interface(world);

    /// <summary>The interface of world 1, 2 or 3 that games keeping no art in a folder share, the worlds' art among them.</summary>
    public static InterfaceArt For(int world) => KeptArt.Shared.Interface(world);

    /// <summary>Draws a world's interface afresh (For shares one copy; this is for tools and tests).</summary>
    public static InterfaceArt Build(int world)
    {
        var palette = WorldPalette.For(world);
        return new(palette, Draw(palette));
    }

    internal static InterfaceArt Kept(KeptArt kept, int world)
    {
        var palette = WorldPalette.For(world);
        return new(palette, kept.Sprites($"interface-{world}", () => Draw(palette)));
    }

    private static IReadOnlyList<Sprite> Draw(WorldPalette palette) => [UiArt.Panel(palette), UiArt.Button(palette), UiArt.AccentButton(palette)];

    /// <summary>The world's rough, behind the screens.</summary>
    public Color Background { get; }

    public Sprite PanelBackground { get; }
    public Sprite ButtonBackground { get; }
    public Sprite ButtonAccent { get; }
}
