using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Together;

namespace Minigolf.Game.Scenes;

/// <summary>The players' strip of a round together, at the top right where single play shows its strokes: one plate per player.</summary>
internal static class RoundHudBuilder
{
    private const float Width = 128f, Gap = 4f;
    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    public static RoundHud Build(Scene scene, GameManager manager, RoundCard card, WorldArt art)
    {
        var hud = manager.GameObject.AddComponent<RoundHud>();
        var canvas = scene.Find("Canvas")!.Transform;
        var players = card.Players.Count;
        var height = PlayInterfaceBuilder.HudBottom - 8f;
        var strip = UiBuilding.Element(scene, "PlayersInfo", canvas, new Vector2(1f, 0f), new Vector2(-12f, 8f), new Vector2(players * (Width + Gap) - Gap, height));
        (hud.plates, hud.strokeTexts, hud.stateTexts) = (new Image[players], new Label[players], new Label[players]);
        (hud.turnPlate, hud.waitPlate, hud.donePlate) = (Color.Lerp(Color.White, art.Palette.Accent, 0.45f), Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.55f));
        for (var p = 0; p < players; p++)
        {
            var player = card.Players[p];
            var number = (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var plate = UiBuilding.Element(scene, "PlayerPlate" + number, strip.Transform, new Vector2(0f, 0f), new Vector2(p * (Width + Gap), 0f), new Vector2(Width, height));
            hud.plates[p] = UiBuilding.Panel(plate, Color.White, art.PanelBackground);
            var t = plate.Transform;
            var ball = UiBuilding.Element(scene, "PlayerBall" + number, t, new Vector2(0f, 0f), new Vector2(6f, 4f), new Vector2(34f, 34f));
            UiBuilding.Panel(ball, Color.White, PlayerBallArt.For(player)).RaycastTarget = false;
            UiBuilding.Label(scene, "PlayerName" + number, t, new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(Width - 48f, 30f), player.Name, 26f, Ink).MinFontSize = 14f;
            hud.strokeTexts[p] = UiBuilding.Label(scene, "PlayerStrokes" + number, t, new Vector2(0f, 1f), new Vector2(8f, -2f), new Vector2(40f, 38f), "0", 36f, Ink);
            hud.stateTexts[p] = UiBuilding.Label(scene, "PlayerState" + number, t, new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(Width - 56f, 28f), "", 24f, Ink);
        }
        return hud;
    }
}
