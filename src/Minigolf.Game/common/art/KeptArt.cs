using Minigolf.Engine;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Storage;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The art that is slow to draw and shown as soon as the game starts: the menus' pictures and the
/// worlds' interfaces. A game given a folder for it keeps it there between runs (drawn once per
/// build of the game, read back after) and holds its own copy; every game without one shares
/// a copy drawn once per process. Each copy draws or reads a picture set once, on first use.
/// </summary>
public sealed class KeptArt
{
    private readonly PictureCache? cache;
    private readonly Lazy<MenuArt> menu;
    private readonly Lazy<InterfaceArt>[] interfaces;

    private KeptArt(PictureCache? cache)
    {
        this.cache = cache;
        menu = new Lazy<MenuArt>(() => new MenuArt(this));
        interfaces = new Lazy<InterfaceArt>[Worlds.Count];
        for (var w = 0; w < Worlds.Count; w++)
        {
            var world = w + 1;
            interfaces[w] = new Lazy<InterfaceArt>(() => InterfaceArt.Kept(this, world));
        }
    }

    /// <summary>The game's art: its own when it keeps art in a folder, else the copy games without one share.</summary>
    public static KeptArt Of(GameRuntime runtime) => runtime.Services.Get<KeptArt>() ?? Shared;

    /// <summary>The copy shared by every game that keeps no art in a folder.</summary>
    public static KeptArt Shared { get; } = new(null);

    /// <summary>Has the game keep its art in that cache from now on; set before its menus are first drawn, or they are drawn at every start.</summary>
    public static void KeepIn(GameRuntime runtime, PictureCache cache) => runtime.Services.Add(new KeptArt(cache));

    public MenuArt Menu => menu.Value;

    /// <summary>The interface of world 1, 2 or 3.</summary>
    public InterfaceArt Interface(int world) =>
        Worlds.Exists(world) ? interfaces[world - 1].Value : throw new ArgumentOutOfRangeException(nameof(world), $"there is no world {world}: worlds run from 1 to 3");

    /// <summary>The pictures of that name as kept, or drawn now (and kept, when there is a cache).</summary>
    internal IReadOnlyList<Sprite> Sprites(string name, Func<IReadOnlyList<Sprite>> draw) => cache?.Sprites(name, draw) ?? draw();
}
