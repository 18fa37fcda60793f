using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Menus;

namespace Minigolf.Game.Scenes;

/// <summary>The pieces the main menu's screens share: shadowed titles, the back button, the padlock plates.</summary>
internal static class MainMenuUi
{
    private static readonly string[] WorldNames = { "Green Hills", "Ice Land", "Castle Creep" };

    public static string WorldName(int world) => WorldNames[world - 1];

    public static string WorldTitle(int world) => $"World {world}: {WorldName(world)}";

    /// <summary>White text with a soft dark copy behind it, so it reads on any picture; anchored to the top centre.</summary>
    public static Label Title(Scene scene, string name, Transform parent, Vector2 at, Vector2 size, string text, float fontSize)
    {
        UiBuilding.Label(scene, name + "Shadow", parent, new Vector2(0.5f, 0f), at + new Vector2(3f, 4f), size, text, fontSize, Color.Black.WithAlpha(0.4f));
        return UiBuilding.Label(scene, name, parent, new Vector2(0.5f, 0f), at, size, text, fontSize, Color.White);
    }

    /// <summary>The button in the top-left corner of a screen that returns to the first screen.</summary>
    public static Button BackButton(Scene scene, Transform parent, string name, MainMenu menu, InterfaceArt art) =>
        UiBuilding.Button(scene, name, parent, Vector2.Zero, new Vector2(24f, 24f), new Vector2(200f, 80f), "< Back", art.ButtonBackground, menu.ClicOnMainMenu);

    /// <summary>A dark plate with a padlock and a line of text saying what opens it; hidden until a lock mark shows it.</summary>
    public static GameObject LockPlate(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 size, string text, MenuArt menuArt)
    {
        var plate = UiBuilding.Element(scene, name, parent, anchor, Vector2.Zero, size);
        UiBuilding.Panel(plate, new Color(0.1f, 0.11f, 0.15f, 0.86f), menuArt.Plate).RaycastTarget = false;
        var icon = UiBuilding.Element(scene, "Lock", plate.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(size.Y - 24f, size.Y - 24f));
        UiBuilding.Panel(icon, Color.White, menuArt.Lock).RaycastTarget = false;
        var label = UiBuilding.Label(scene, "LockText", plate.Transform, new Vector2(1f, 0.5f), new Vector2(-16f, 0f),
            new Vector2(size.X - size.Y - 16f, size.Y - 20f), text, 30f, Color.White);
        label.MinFontSize = 14f;
        plate.SetActive(false);
        return plate;
    }

    /// <summary>Shows the mark while the button is locked.</summary>
    public static void WatchLock(GameObject host, Button button, GameObject mark, GameObject? openMark = null)
    {
        var watch = host.AddComponent<MainMenuLockMark>();
        watch.watched = button;
        watch.mark = mark;
        watch.openMark = openMark;
    }
}
