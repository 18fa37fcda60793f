using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Together;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Makes a world scene the ground of a round together: a ball for each player in the player's
/// colour with the player's mark (the first player's is the scene's "Ball"), a look-alike of
/// each to wait beside the start, the players' strip in place of the strokes box, the turn
/// banner, the scorecard, and the round beside the hole flow controller, which is set up to
/// start at the round's next hole.
/// </summary>
internal static class RoundSceneBuilder
{
    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    public static GameManagerSetup Build(Scene scene, GameManager manager, RoundCard card, WorldArt art, GameManagerSetup setup)
    {
        var round = manager.GameObject.AddComponent<RoundTogether>();
        round.card = card;
        var first = scene.Find(ObjectNames.Ball)!;
        var waitHint = scene.Find("WaitHint");
        round.balls = new PlayerBall[card.Players.Count];
        for (var p = 0; p < card.Players.Count; p++)
        {
            var ball = p == 0 ? first : BallBuilder.Build(scene, art, first.Transform.Position, ObjectNames.Ball + " " + (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            round.balls[p] = PlayerBallOn(scene, ball, card.Players[p], p, round, waitHint);
        }
        round.hud = RoundHudBuilder.Build(scene, manager, card, art);
        round.banner = Banner(scene, manager);
        round.scorecard = ScorecardBuilder.Build(scene, round, setup.listLevels, art);
        return setup with { startLevel = card.NextHole - 1, panelFailBox = null, panelWinLevel = null };
    }

    private static PlayerBall PlayerBallOn(Scene scene, GameObject ball, RoundPlayer player, int index, RoundTogether round, GameObject? waitHint)
    {
        var sprite = PlayerBallArt.For(player);
        ball.GetComponent<SpriteRenderer>()!.Sprite = sprite;
        ball.GetComponent<DragShotMover2D>()!.waitHint = waitHint;
        var mine = ball.AddComponent<PlayerBall>();
        (mine.player, mine.round) = (index, round);
        var mark = scene.CreateObject("Waiting " + ball.Name, ball.Transform.Position);
        mark.AddComponent<SpriteRenderer>().Set(sprite, order: 18).Color = Color.White.WithAlpha(0.8f);
        mark.SetActive(false);
        mine.waitingMark = mark;
        return mine;
    }

    // Across the middle of the view, over the hole; it never takes a press.
    private static TurnBanner Banner(Scene scene, GameManager manager)
    {
        var canvas = UiBuilding.Canvas(scene, "TurnBannerCanvas", sortOrder: 1).Transform;
        var plate = UiBuilding.Element(scene, "TurnBanner", canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(760f, 76f));
        UiBuilding.Panel(plate, Color.Black.WithAlpha(0.55f)).RaycastTarget = false;
        var label = UiBuilding.Label(scene, "TurnBannerText", plate.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 60f), "", 44f, Color.White);
        var banner = manager.GameObject.AddComponent<TurnBanner>();
        (banner.plate, banner.label) = (plate, label);
        plate.SetActive(false);
        return banner;
    }
}
