using Minigolf.Engine;
using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The pictures of the menus, drawn by our own code: the three medals, the gem marker and the
/// lock of the hole buttons, the signed-in mark, the home icon, the menu backdrop and one
/// landscape per world (full for its screen, rounded for its card). Immutable once built; kept
/// between runs as <see cref="KeptArt"/>.
/// </summary>
public sealed class MenuArt
{
    // The landscapes are the slow and large part, and only the main menu shows them: a game
    // started in a world, which wants just the medals and the home icon, neither waits for nor holds them.
    private readonly Lazy<Landscapes> landscapes;

    internal MenuArt(KeptArt kept)
    {
        landscapes = new Lazy<Landscapes>(() => Landscapes.Load(kept));
        var badges = kept.Sprites("menu-badges", DrawBadges);
        (GoldMedal, SilverMedal, BronzeMedal, GemMarker) = (badges[0], badges[1], badges[2], badges[3]);
        (Lock, SignedInMark, IconHome, Plate) = (badges[4], badges[5], badges[6], badges[7]);
    }

    /// <summary>The game's menu art (see <see cref="KeptArt"/>).</summary>
    public static MenuArt For(GameRuntime runtime) => KeptArt.Of(runtime).Menu;

    /// <summary>Medals 96×96: gold with a star, silver with a diamond, bronze with a dot, so they differ in shape as well as colour.</summary>
    public Sprite GoldMedal { get; }
    public Sprite SilverMedal { get; }
    public Sprite BronzeMedal { get; }

    /// <summary>A jewel with a white rim, 64×64: the hole's gem has been brought home.</summary>
    public Sprite GemMarker { get; }

    /// <summary>A padlock, 96×96: the hole is not open yet.</summary>
    public Sprite Lock { get; }

    /// <summary>A green disc with a white tick, 64×64.</summary>
    public Sprite SignedInMark { get; }

    /// <summary>A house in the ink of world 1, 128×128 like the play icons: back to the main menu.</summary>
    public Sprite IconHome { get; }

    /// <summary>A plain white rounded plate that keeps its corners at any size, to be tinted.</summary>
    public Sprite Plate { get; }

    /// <summary>The soft green behind the main screen and the settings, 640×360; drawn, with the landscapes, on first use.</summary>
    public Sprite Backdrop => landscapes.Value.Backdrop;

    /// <summary>The world's landscape, 640×360, drawn behind its screen.</summary>
    public Sprite WorldPicture(int world) => landscapes.Value.Pictures[Index(world)];

    /// <summary>The same landscape with rounded corners and a rim, for the world's card on the main screen.</summary>
    public Sprite WorldCard(int world) => landscapes.Value.Cards[Index(world)];

    /// <summary>Every sprite once, for review.</summary>
    public IReadOnlyList<Sprite> All => [GoldMedal, SilverMedal, BronzeMedal, GemMarker, Lock, SignedInMark, IconHome, Plate, Backdrop, .. landscapes.Value.Pictures, .. landscapes.Value.Cards];

    private static int Index(int world) =>
        Worlds.Exists(world) ? world - 1 : throw new ArgumentOutOfRangeException(nameof(world), $"there is no world {world}: worlds run from 1 to 3");

    private static IReadOnlyList<Sprite> DrawBadges() =>
    [
        BadgeArt.Medal("GoldMedal", Color.FromHex(0xFFE27A), Color.FromHex(0xD9A21B), Color.FromHex(0x8F6508), BadgeArt.Emblem.Star),
        BadgeArt.Medal("SilverMedal", Color.FromHex(0xF4F6F9), Color.FromHex(0xAEB6C1), Color.FromHex(0x5F6873), BadgeArt.Emblem.Diamond),
        BadgeArt.Medal("BronzeMedal", Color.FromHex(0xF2BE8E), Color.FromHex(0xB86E3A), Color.FromHex(0x6B3A17), BadgeArt.Emblem.Dot),
        BadgeArt.GemMarker(WorldPalette.For(1)),
        BadgeArt.Lock(),
        BadgeArt.Check(),
        BadgeArt.Home(WorldPalette.For(1)),
        BadgeArt.Plate(),
    ];

    /// <summary>Per world its picture then its card, and last the backdrop.</summary>
    private sealed record Landscapes(Sprite[] Pictures, Sprite[] Cards, Sprite Backdrop)
    {
        public static Landscapes Load(KeptArt kept)
        {
            var all = kept.Sprites("menu-landscapes", Draw);
            var pictures = new Sprite[Worlds.Count];
            var cards = new Sprite[Worlds.Count];
            for (var w = 0; w < Worlds.Count; w++) (pictures[w], cards[w]) = (all[2 * w], all[2 * w + 1]);
            return new Landscapes(pictures, cards, all[2 * Worlds.Count]);
        }

        // Each landscape is drawn on a worker of its own while the backdrop is drawn here.
        private static IReadOnlyList<Sprite> Draw()
        {
            var drawing = new Task<(Sprite Picture, Sprite Card)>[Worlds.Count];
            for (var w = 0; w < Worlds.Count; w++)
            {
                var world = w + 1;
                drawing[w] = Task.Run(() => WorldPictureArt.Build(world));
            }
            var backdrop = WorldPictureArt.MenuBackdrop();
            var all = new List<Sprite>();
            foreach (var landscape in drawing) all.AddRange([landscape.Result.Picture, landscape.Result.Card]);
            all.Add(backdrop);
            return all;
        }
    }
}
