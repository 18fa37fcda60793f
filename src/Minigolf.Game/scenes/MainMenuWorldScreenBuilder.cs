/*
 * Builds the screen of one world: a header with picture and back button, and a body with the hole
 * grid, counters, legend and a hint line. Build creates the parts in a fixed order because the
 * menu finds several of them by child index, so inserting an element earlier can break that
 * lookup. It returns the first hole's button, whose lock state drives both the lock hint here and
 * the padlock on the world's card. The small helpers at the end place icons and left-aligned texts
 * by one convention: a distance from the parent's left edge, centred vertically.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;

namespace Minigolf.Game.Scenes;

/// <summary>
/// One world's screen of the main menu, laid out as the menu reads it: the panel's child 0 is
/// its header (landscape, title, back button), child 1 holds the detail panel, whose child 0
/// holds the eighteen hole buttons in hole order (each with its medal image as child 1) and
/// whose child 1 holds the counters (gems as child 1, gold medals as child 3).
/// </summary>
internal static class MainMenuWorldScreenBuilder
{
    /// <summary>
    /// Eighteen holes in nine columns make two rows, and the grid's height in HoleButtons is
    /// written for exactly two.
    /// </summary>
    public const int Columns = 9;
    private const float ButtonSize = 112f, Gap = 12f;

    /// <summary>
    /// Added to object names so that the parts of the three screens can be told apart; indexed by
    /// world - 1, so world runs from 1 to 3.
    /// </summary>
    private static readonly string[] Suffixes = { "FirstWorld", "SecondWorld", "ThirdWorld" };

    /// <summary>Builds the screen and returns the button of its first hole, whose lock the world's card shows.</summary>
    public static Button Build(Scene scene, Transform canvas, MainMenu menu, int world, InterfaceArt art, MenuArt menuArt)
    {
        var suffix = Suffixes[world - 1];
        // The name must be the one listed in MainMenuAnimations.Screens: the slide clips and the
        // starting positions both find the panel by it.
        var panel = UiBuilding.Fill(scene, ObjectNames.WorldPanel(world), canvas);
        var header = UiBuilding.Fill(scene, "Header" + suffix, panel.Transform);
        UiBuilding.Panel(header, Color.White, menuArt.WorldPicture(world));
        MainMenuUi.Title(scene, "Title" + suffix, header.Transform, new Vector2(0f, 26f), new Vector2(820f, 84f), MainMenuUi.WorldTitle(world), 66f);
        MainMenuUi.BackButton(scene, header.Transform, "ButtonBack" + suffix, menu, art);

        // Created after the header, which makes it the panel's child 1.
        var body = UiBuilding.Element(scene, "Body" + suffix, panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(1190f, 560f));
        UiBuilding.Panel(body, Color.White.WithAlpha(0.94f), art.PanelBackground);
        var detail = UiBuilding.Fill(scene, "Detail" + suffix, body.Transform);
        // The holes come before the counters so that they are children 0 and 1 of the detail
        // panel. The hint and the legend follow and leave those indices alone.
        var first = HoleButtons(scene, detail.Transform, menu, world, suffix, art, menuArt);
        Counters(scene, detail.Transform, suffix, menuArt);
        var hint = UiBuilding.Label(scene, "Hint" + suffix, detail.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(1000f, 44f),
            WatchToggle.PlayHint, 32f, MainMenuSceneBuilder.Ink);
        // Added before its button is built, because the button takes the component's method as its
        // click handler.
        var toggle = panel.AddComponent<WatchToggle>();
        toggle.hint = hint;
        toggle.caption = UiBuilding.Caption(UiBuilding.Button(scene, WatchToggle.ButtonName + suffix, header.Transform, new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(220f, 80f),
            WatchToggle.WatchCaption, art.ButtonBackground, toggle.ClicOnToggle));
        Legend(scene, detail.Transform, suffix, menuArt);

        // World 1 has no world before it to finish, so it gets no lock hint.
        if (world > 1)
        {
            // Over the hint line while the world is locked: it says what opens the world instead.
            var locked = MainMenuUi.LockPlate(scene, body.Transform, "LockHint" + suffix, new Vector2(0.5f, 0f), new Vector2(900f, 70f),
                $"Locked: finish hole {HoleKey.Of(world - 1, Worlds.HolesPerWorld)} of {MainMenuUi.WorldName(world - 1)} to open this world", menuArt);
            // LockPlate places its plate right at the anchor, so it is moved 14 down here to lie
            // over the hint.
            locked.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 14f);
            // The hint goes in as the opposite mark, the one for the unlocked state, so that the
            // two lines take turns in the same place.
            MainMenuUi.WatchLock(body, first, locked, hint.GameObject);
        }
        return first;
    }

    /// <summary>
    /// Lays out the hole buttons row by row and returns the first. Each starts without a medal or
    /// padlock showing.
    /// </summary>
    private static Button HoleButtons(Scene scene, Transform detail, MainMenu menu, int world, string suffix, InterfaceArt art, MenuArt menuArt)
    {
        // Nine buttons and eight gaps: 9 * 112 + 8 * 12 = 1104, which fits the body's width of
        // 1190.
        var width = Columns * ButtonSize + (Columns - 1) * Gap;
        var grid = UiBuilding.Element(scene, "Holes" + suffix, detail, new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(width, 2 * ButtonSize + 2 * Gap));
        Button? first = null;
        for (var i = 0; i < Worlds.HolesPerWorld; i++)
        {
            // A fresh variable for each pass, captured by the click handler. Capturing i instead
            // would give every button the value i has after the loop.
            var hole = i + 1;
            // Whole-number division picks the row before the multiplication: i = 8 lands at (992,
            // 0), i = 9 at (0, 136) and i = 17 at (992, 136). Rows have a double gap, which leaves
            // room for the badges that stick out of the corners.
            var at = new Vector2(i % Columns * (ButtonSize + Gap), i / Columns * (ButtonSize + 2 * Gap));
            var go = UiBuilding.Element(scene, "ButtonHole" + HoleKey.Of(world, hole), grid.Transform, Vector2.Zero, at, new Vector2(ButtonSize, ButtonSize));
            UiBuilding.Panel(go, Color.White, art.ButtonBackground);
            // The menu is never copied, so each button may keep its own number in a closure.
            var button = UiBuilding.Clickable(go, () => menu.ClicOnButtonLevel(hole));
            UiBuilding.Label(scene, "Number", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(80f, 56f),
                hole.ToString(System.Globalization.CultureInfo.InvariantCulture), 50f, MainMenuSceneBuilder.Ink);
            // Has to stay the second child, after the number, since the menu looks for the medal
            // there.
            var medal = UiBuilding.Element(scene, "Medal", go.Transform, Vector2.One, new Vector2(10f, 10f), new Vector2(54f, 54f));
            var medalImage = UiBuilding.Panel(medal, Color.White);
            medalImage.RaycastTarget = false;
            // Only the image is switched off, not its object, so a hole without a result shows no
            // blank white square.
            medalImage.Enabled = false;
            // A badge on the corner, so the number stays readable on a locked hole.
            var padlock = UiBuilding.Element(scene, "Lock", go.Transform, Vector2.Zero, new Vector2(-12f, -12f), new Vector2(52f, 52f));
            UiBuilding.Panel(padlock, Color.White, menuArt.Lock).RaycastTarget = false;
            padlock.SetActive(false);
            MainMenuUi.WatchLock(go, button, padlock);
            // Assigned on the first pass only, so it stays the button of hole 1.
            first ??= button;
        }
        return first!;
    }

    /// <summary>
    /// Icons and numbers alternate so that the gem count is child 1 and the gold count child 3. The
    /// captions are created last, though they stand beside the numbers, because putting them in
    /// between would shift those indices.
    /// </summary>
    private static void Counters(Scene scene, Transform detail, string suffix, MenuArt menuArt)
    {
        var counters = UiBuilding.Element(scene, "Counters" + suffix, detail, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(900f, 72f));
        Icon(scene, counters.Transform, "GemIcon", new Vector2(40f, 0f), menuArt.GemMarker);
        // Zero is a starting text that also shows the total.
        Count(scene, counters.Transform, "GemCount", new Vector2(86f, 0f), CountText.Of(0, Worlds.GemsPerWorld));
        Icon(scene, counters.Transform, "GoldIcon", new Vector2(500f, 0f), menuArt.GoldMedal);
        Count(scene, counters.Transform, "GoldCount", new Vector2(546f, 0f), CountText.Of(0, Worlds.HolesPerWorld));
        Caption(scene, counters.Transform, "GemCaption", new Vector2(196f, 0f), "gems found");
        Caption(scene, counters.Transform, "GoldCaption", new Vector2(706f, 0f), "gold medals");
    }

    // Under the holes: which medal stands for which result.
    private static void Legend(Scene scene, Transform detail, string suffix, MenuArt menuArt)
    {
        // The grid starts at 92 and is 248 high, so it ends at 340; the legend begins 32 below
        // that.
        var legend = UiBuilding.Element(scene, "Legend" + suffix, detail, new Vector2(0.5f, 0f), new Vector2(0f, 372f), new Vector2(960f, 56f));
        (Sprite Medal, string Text)[] medals = { (menuArt.GoldMedal, "under par"), (menuArt.SilverMedal, "par"), (menuArt.BronzeMedal, "over par") };
        for (var i = 0; i < medals.Length; i++)
        {
            // Entries start at x = 130, 420 and 710. The 50-wide medal is centred there, so its
            // text, 34 further on, begins 9 past the medal's edge.
            var x = 130f + i * 290f;
            Icon(scene, legend.Transform, "LegendMedal", new Vector2(x, 0f), medals[i].Medal, 50f);
            var label = UiBuilding.Label(scene, "LegendText", legend.Transform, new Vector2(0f, 0.5f), new Vector2(x + 34f, 0f), new Vector2(200f, 40f), medals[i].Text, 30f, MainMenuSceneBuilder.Ink);
            label.Alignment = TextAlignment.Left;
            label.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        }
    }

    private static void Icon(Scene scene, Transform parent, string name, Vector2 at, Sprite sprite, float size = 64f)
    {
        var icon = UiBuilding.Element(scene, name, parent, new Vector2(0f, 0.5f), at, new Vector2(size, size));
        // Moves the pivot to the middle, so that the given position is the icon's centre and icons
        // of different sizes line up on it.
        icon.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        UiBuilding.Panel(icon, Color.White, sprite).RaycastTarget = false;
    }

    private static void Count(Scene scene, Transform parent, string name, Vector2 at, string text) =>
        LeftLabel(scene, parent, name, at, new Vector2(150f, 60f), text, 52f);

    private static void Caption(Scene scene, Transform parent, string name, Vector2 at, string text) =>
        LeftLabel(scene, parent, name, at, new Vector2(200f, 44f), text, 30f);

    /// <summary>
    /// Shared by the counts and their captions. With the pivot on the left edge and left alignment,
    /// the given position is where the text begins, so a longer number grows to the right and its
    /// start stays put.
    /// </summary>
    private static void LeftLabel(Scene scene, Transform parent, string name, Vector2 at, Vector2 size, string text, float fontSize)
    {
        var label = UiBuilding.Label(scene, name, parent, new Vector2(0f, 0.5f), at, size, text, fontSize, MainMenuSceneBuilder.Ink);
        label.Alignment = TextAlignment.Left;
        label.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
    }
}
