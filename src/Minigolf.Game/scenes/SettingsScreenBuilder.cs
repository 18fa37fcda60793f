/*
 * Builds one screen under the menu's canvas: a box with two columns, each 500 wide and centred 290
 * to the left or right of its middle. Build makes the box and hands its transform to Sound and
 * GamesService, which place their controls by offsets from the box's top edge and wire them to
 * handlers of the given MainMenu. Nothing is returned: the text fields and the status line are
 * stored in the menu's own fields. Child order inside a button matters, since its label is fetched
 * as child 0.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Menus;
using Minigolf.Game.Together;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The main menu's settings screen: music, effects and erasing all progress on the left; on
/// the right the games service: the server's address (none: the service on this computer), the
/// player's name there, the sign-in button with its mark, and a line on where the game reports.
/// </summary>
internal static class SettingsScreenBuilder
{
    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    public static void Build(Scene scene, Transform canvas, MainMenu menu, InterfaceArt art, MenuArt menuArt)
    {
        var screen = UiBuilding.Fill(scene, ObjectNames.SettingsScreen, canvas);
        MainMenuUi.Title(scene, "TitleSettings", screen.Transform, new Vector2(0f, 30f), new Vector2(900f, 110f), "Settings", 90f);
        MainMenuUi.BackButton(scene, screen.Transform, "ButtonBackSettings", menu, art);
        var box = UiBuilding.Element(scene, "SettingsBox", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(1160f, 500f));
        UiBuilding.Panel(box, Color.White, art.PanelBackground);
        var t = box.Transform;
        Sound(scene, t, menu, art);
        GamesService(scene, t, menu, art, menuArt);
    }

    private static void Sound(Scene scene, Transform box, MainMenu menu, InterfaceArt art)
    {
        // The box is 1160 wide, so a 500-wide control centred at -290 runs from 40 to 540, and its
        // twin at +290 from 620 to 1120.
        var left = new Vector2(-290f, 0f);
        var music = UiBuilding.Button(scene, "ButtonMusic", box, new Vector2(0.5f, 0f), left + new Vector2(0f, 36f), new Vector2(500f, 84f), MainMenu.MusicOnText, art.ButtonBackground, menu.ClicOnMusicButton);
        // The button makes its label as child 0; the label gets a name of its own here because
        // code that looks for ObjectNames.MusicLabel depends on it, as with SfxLabel below.
        music.Transform.GetChild(0).GameObject.Name = ObjectNames.MusicLabel;
        var sfx = UiBuilding.Button(scene, "ButtonSFX", box, new Vector2(0.5f, 0f), left + new Vector2(0f, 132f), new Vector2(500f, 84f), MainMenu.SfxOnText, art.ButtonBackground, menu.ClicOnSFXButton);
        sfx.Transform.GetChild(0).GameObject.Name = ObjectNames.SfxLabel;
        // Set apart from the two switches: it runs from 380 to 464, which leaves the same 36 below
        // it in the 500-high box as there is above the music button.
        var erase = UiBuilding.Button(scene, "ButtonResetAll", box, new Vector2(0.5f, 0f), left + new Vector2(0f, 380f), new Vector2(500f, 84f), "Erase all progress", art.ButtonBackground, menu.ClicOnResetAllButton);
        erase.GetComponent<Image>()!.Color = MainMenuSceneBuilder.Erase;
    }

    private static void GamesService(Scene scene, Transform box, MainMenu menu, InterfaceArt art, MenuArt menuArt)
    {
        var right = new Vector2(290f, 0f);
        var size = new Vector2(500f, 60f);
        Caption(scene, box, "CaptionServer", right + new Vector2(0f, 20f), "Games server (empty: this computer)");
        // The field takes at most 80 characters, only those IsAddressCharacter accepts, and its
        // clean function trims the ends; an empty field shows the placeholder.
        var server = UiBuilding.TextField(scene, MainMenu.ServerFieldName, box, new Vector2(0.5f, 0f), right + new Vector2(0f, 52f), size, art.ButtonBackground, Ink);
        (server.placeholder, server.maxLength, server.allowed, server.clean) = ("this computer", 80, IsAddressCharacter, text => text.Trim());
        Caption(scene, box, "CaptionPlayerName", right + new Vector2(0f, 122f), "Your name at the games server");
        // The same limit goes to maxLength and to PlayerNames.Clean, so typing and cleaning agree
        // on how long a name may be.
        var name = UiBuilding.TextField(scene, MainMenu.PlayerNameFieldName, box, new Vector2(0.5f, 0f), right + new Vector2(0f, 154f), size, art.ButtonBackground, Ink);
        (name.maxLength, name.clean) = (PlayerNames.ServiceMaxLength, text => PlayerNames.Clean(text, PlayerNames.ServiceMaxLength));
        // Both fields end in one handler, which is not told which of them was typed in.
        server.ended = name.ended = menu.ClicOnServiceTyped;
        (menu.serverField, menu.playerNameField) = (server, name);
        var signIn = UiBuilding.Button(scene, ObjectNames.SignInButton, box, new Vector2(0.5f, 0f), right + new Vector2(0f, 232f), new Vector2(500f, 84f), "Sign in or out", art.ButtonBackground, menu.ClicOnLogButton);
        // Called straight after the button is made, when the button holds just its label, so that
        // the mark becomes child 1.
        SignedInMark(scene, signIn.Transform, menuArt);
        // Starts empty, for the menu to fill in; the minimum size lets a long line shrink from 24
        // down to 14.
        menu.serviceStatus = UiBuilding.Label(scene, MainMenu.ServiceStatusName, box, new Vector2(0.5f, 0f), right + new Vector2(0f, 380f), new Vector2(500f, 84f), "", 24f, Ink);
        menu.serviceStatus.MinFontSize = 14f;
    }

    // What a server's address is written with: letters, digits and the marks of a URL.
    private static bool IsAddressCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is ':' or '/' or '.' or '-' or '_' or '[' or ']';

    /// <summary>
    /// As wide as the fields and centred like them, so the left-aligned text starts at the field's
    /// left edge.
    /// </summary>
    private static void Caption(Scene scene, Transform box, string name, Vector2 at, string text) =>
        UiBuilding.Label(scene, name, box, new Vector2(0.5f, 0f), at, new Vector2(500f, 30f), text, 24f, Ink).Alignment = TextAlignment.Left;

    // Child 1 of the sign-in button, a line under it: hidden until the games service says the player is signed in.
    private static void SignedInMark(Scene scene, Transform button, MenuArt menuArt)
    {
        // Hangs below the button: its lower edge is 50 under the button's, so it fills 322 to 366
        // in the box, between the button's end at 316 and the status line at 380.
        var mark = UiBuilding.Element(scene, "SignedIn", button, new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(220f, 44f));
        var tick = UiBuilding.Element(scene, "Tick", mark.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        UiBuilding.Panel(tick, Color.White, menuArt.SignedInMark).RaycastTarget = false;
        UiBuilding.Label(scene, "SignedInText", mark.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 36f), "Signed in", 30f, Ink)
            .Alignment = TextAlignment.Left;
        mark.SetActive(false);
    }
}
