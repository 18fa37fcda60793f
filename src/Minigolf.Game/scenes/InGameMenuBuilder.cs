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
/// The in-game menu of a world scene: the menu button at the top of the view and the panel it
/// opens (music, sound effects, restart the hole, main menu), with IGMenu on the controller's
/// object. Its canvas lies above the play interface, so the menu can always be reached.
/// </summary>
public static class InGameMenuBuilder
{
    private const float Tile = 112f;

    /// <summary>How dark the world shows behind the open menu: enough to say it waits, not to hide a rolling ball.</summary>
    private const float ShadeAlpha = 0.3f;

    /// <param name="restartCaption">What the restart button says: the hole starts again, or in a round together only the turn.</param>
    public static IGMenu Build(Scene scene, GameManager manager, WorldArt art, string restartCaption = "Restart hole")
    {
        var menu = manager.GameObject.AddComponent<IGMenu>();
        menu.spr_musicON = art.IconMusicOn;
        menu.spr_musicOFF = art.IconMusicOff;
        menu.spr_sfxON = art.IconSfxOn;
        menu.spr_sfxOFF = art.IconSfxOff;
        var canvas = UiBuilding.Canvas(scene, ObjectNames.InGameMenuCanvas, sortOrder: 1).Transform;
        // Under the menu's button, so the button that opened the menu stays bright to close it.
        var shade = UiBuilding.Fill(scene, "IGMenuShade", canvas);
        UiBuilding.Panel(shade, Color.Black.WithAlpha(ShadeAlpha)).RaycastTarget = false;
        menu.shade = shade;
        shade.SetActive(false);
        MenuButton(scene, canvas, menu, art);

        var panel = UiBuilding.Element(scene, "IGMenuPanel", canvas, new Vector2(0.5f, 0f), new Vector2(0f, PlayInterfaceBuilder.HudBottom + 8f), new Vector2(540f, 470f));
        UiBuilding.Panel(panel, Color.White, art.PanelBackground);
        var box = panel.Transform;
        UiBuilding.Label(scene, "IGMenuTitle", box, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(400f, 50f), "Menu", 44f, MainMenuSceneBuilder.Ink);
        menu.buttonMusic = IconTile(scene, box, "ButtonMusic", new Vector2(-125f, 86f), art.IconMusicOn, "Music", menu.ClicOnMusicButton, art).gameObject;
        menu.buttonSFX = IconTile(scene, box, "ButtonSFX", new Vector2(125f, 86f), art.IconSfxOn, "Sound effects", menu.ClicOnSFXButton, art).gameObject;
        menu.textReset = IconTile(scene, box, "ButtonReset", new Vector2(-125f, 246f), art.IconReset, restartCaption, menu.ClicOnResetButton, art).caption;
        menu.textReset.Name = "TextReset";
        IconTile(scene, box, ObjectNames.QuitButton, new Vector2(125f, 246f), MenuArt.For(scene.Runtime).IconHome, "Main menu", menu.ClicOnQuitButton, art);
        var hint = UiBuilding.Label(scene, "IGMenuHint", box, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(480f, 30f),
            "Esc opens and closes this menu; play goes on.", 24f, MainMenuSceneBuilder.Ink.WithAlpha(0.75f));
        hint.MinFontSize = 14f;
        // While the menu is open, a press on the world is no shot, and the keys do not aim.
        panel.AddComponent<ModalPanel>();
        menu.igmenu = panel;
        panel.SetActive(false);
        menu.textReset.SetActive(false);
        return menu;
    }

    private static void MenuButton(Scene scene, Transform canvas, IGMenu menu, WorldArt art)
    {
        // As low as the play interface's boxes, so the largest hole lies clear of it.
        var go = UiBuilding.Element(scene, "ButtonIGMenu", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(180f, PlayInterfaceBuilder.HudBottom - 8f));
        UiBuilding.Panel(go, Color.White, art.ButtonBackground);
        UiBuilding.Clickable(go, menu.ClicOnIGMenu);
        var icon = UiBuilding.Element(scene, "IconMenu", go.Transform, new Vector2(0f, 0.5f), new Vector2(14f, -2f), new Vector2(54f, 54f));
        UiBuilding.Panel(icon, Color.White, art.IconMenu).RaycastTarget = false;
        UiBuilding.Label(scene, "ButtonIGMenuText", go.Transform, new Vector2(1f, 0.5f), new Vector2(-18f, -3f), new Vector2(96f, 44f), "Menu", 38f, MainMenuSceneBuilder.Ink);
    }

    // A square plate with the icon button on it, and the caption below.
    private static (GameObject gameObject, GameObject caption) IconTile(Scene scene, Transform box, string name, Vector2 at, Sprite icon, string caption, Action onClick, WorldArt art)
    {
        var plate = UiBuilding.Element(scene, name + "Plate", box, new Vector2(0.5f, 0f), at, new Vector2(Tile, Tile));
        UiBuilding.Panel(plate, Color.White, art.ButtonBackground);
        var button = UiBuilding.Fill(scene, name, plate.Transform);
        UiBuilding.Panel(button, Color.White, icon);
        UiBuilding.Clickable(button, onClick);
        var label = UiBuilding.Label(scene, TileCaptionName(name), box, new Vector2(0.5f, 0f), at + new Vector2(0f, Tile + 4f), new Vector2(230f, 36f), caption, 30f, MainMenuSceneBuilder.Ink);
        return (button, label.GameObject);
    }

    /// <summary>The name of the caption under a button of the menu.</summary>
    public static string TileCaptionName(string button) => button + "Caption";
}
