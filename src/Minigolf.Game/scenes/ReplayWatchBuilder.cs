using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Replays;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Makes a hole's scene play a replay: the controller keeps no records and reports nothing, the
/// ball takes its shots from the replay, and a bar at the foot of the view switches the speed and
/// leaves.
/// </summary>
internal static class ReplayWatchBuilder
{
    private static readonly Color Ink = new(0.13f, 0.18f, 0.13f);

    public static ReplayPlayer Build(Scene scene, GameManager manager, DragShotMover2D ball, ReplayWatch watch, WorldArt art, string? title)
    {
        // The in-game menu's way out leads to the main menu; the bar's "Leave" back to where the replay was asked for.
        manager.PlayWithoutRecords(MainMenuSceneBuilder.SceneName, title);
        // The win panel ends the replay with its result; the bar's "Back" leaves, not the panel's button.
        manager.panelWinLevel?.Transform.Find(ObjectNames.NextButton)?.GameObject.SetActive(false);
        var player = manager.GameObject.AddComponent<ReplayPlayer>();
        player.manager = manager;
        player.replay = watch.Replay;
        player.shot = ball;
        ball.track = player;
        manager.runWatcher = player;
        watch.Player = player;

        var canvas = UiBuilding.Canvas(scene, "WatchCanvas", EffectTemplates.ConfettiLayer + 2).Transform;
        var bar = UiBuilding.Element(scene, "WatchBar", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(1180f, 72f));
        UiBuilding.Panel(bar, Color.White.WithAlpha(0.9f), art.PanelBackground);
        var watchBar = bar.AddComponent<WatchBar>();
        (watchBar.player, watchBar.returnScene, watchBar.returnHole, watchBar.visit) = (player, watch.ReturnScene, watch.ReturnHole, watch.Visit);
        watchBar.status = UiBuilding.Label(scene, "WatchStatus", bar.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(680f, 44f), "", 28f, Ink);
        (watchBar.status.Alignment, watchBar.status.AutoSize, watchBar.status.MaxFontSize, watchBar.status.MinFontSize) = (Engine.Ui.TextAlignment.Left, true, 28f, 16f);
        watchBar.speedCaption = UiBuilding.Caption(UiBuilding.Button(scene, WatchBar.SpeedButton, bar.Transform, new Vector2(1f, 0.5f), new Vector2(-230f, 0f), new Vector2(210f, 58f),
            WatchBar.SpeedText(1), art.ButtonBackground, watchBar.ClicOnSpeed));
        watchBar.leaveCaption = UiBuilding.Caption(UiBuilding.Button(scene, WatchBar.LeaveButton, bar.Transform, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(210f, 58f),
            "Leave", art.ButtonAccent, watchBar.ClicOnLeave));
        return player;
    }
}
