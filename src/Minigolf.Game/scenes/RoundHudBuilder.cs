/*
 * Lays out one plate per player of the round card and hands the widgets to a RoundHud component on
 * the controller's object. Build runs once per scene; it writes names and starting strokes itself
 * and leaves the state labels empty. The component's arrays share the card's player order, which
 * RoundSceneBuilder also uses for the balls.
 */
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
    private const float Width = 124f, Gap = 4f;
    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    public static RoundHud Build(Scene scene, GameManager manager, RoundCard card, WorldArt art)
    {
        var hud = manager.GameObject.AddComponent<RoundHud>();
        // The canvas must already be in the scene, since a failed find would throw here.
        var canvas = scene.Find(ObjectNames.Canvas)!.Transform;
        var players = card.Players.Count;
        // The strip starts 8 below the top, so a height of 84 - 8 = 76 ends it exactly at
        // HudBottom.
        var height = PlayInterfaceBuilder.HudBottom - 8f;
        // Two players give 2 * 128 + 8 = 264: plates start at 8 and 136, and the last ends at 260.
        var strip = UiBuilding.Element(scene, "PlayersInfo", canvas, new Vector2(1f, 0f), new Vector2(-12f, 8f), new Vector2(players * (Width + Gap) + 2 * Gap, height));
        UiBuilding.Panel(strip, Color.White.WithAlpha(0.85f), art.PanelBackground);
        (hud.plates, hud.strokeTexts, hud.stateTexts) = (new Image[players], new Label[players], new Label[players]);
        (hud.turnPlate, hud.waitPlate, hud.donePlate) = (Color.Lerp(Color.White, art.Palette.Accent, 0.5f), Color.White.WithAlpha(0f), Color.White.WithAlpha(0f));
        for (var p = 0; p < players; p++)
        {
            var player = card.Players[p];
            var number = (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The plate behind a player lights up while it is the player's turn.
            var plate = UiBuilding.Element(scene, "PlayerPlate" + number, strip.Transform, new Vector2(0f, 0.5f), new Vector2(2 * Gap + p * (Width + Gap), 0f), new Vector2(Width, height - 10f));
            hud.plates[p] = UiBuilding.Panel(plate, Color.White, art.ButtonBackground);
            hud.plates[p].RaycastTarget = false;
            var t = plate.Transform;
            var ball = UiBuilding.Element(scene, "PlayerBall" + number, t, new Vector2(0f, 0f), new Vector2(8f, 5f), new Vector2(30f, 30f));
            UiBuilding.Panel(ball, Color.White, PlayerBallArt.For(player)).RaycastTarget = false;
            // The name is 74 wide and starts at 42, just past the ball icon's right edge at 38.
            UiBuilding.Label(scene, "PlayerName" + number, t, new Vector2(1f, 0f), new Vector2(-8f, 4f), new Vector2(Width - 50f, 30f), player.Name, 26f, Ink).MinFontSize = 14f;
            hud.strokeTexts[p] = UiBuilding.Label(scene, "PlayerStrokes" + number, t, new Vector2(0f, 1f), new Vector2(10f, -2f), new Vector2(36f, 32f), "0", 32f, Ink);
            // At 70 wide this starts at 46, exactly where the stroke count ends, so widening
            // either makes them overlap.
            hud.stateTexts[p] = UiBuilding.Label(scene, "PlayerState" + number, t, new Vector2(1f, 1f), new Vector2(-8f, -4f), new Vector2(Width - 54f, 26f), "", 22f, Ink);
        }
        return hud;
    }
}
