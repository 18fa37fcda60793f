using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Replays;

/// <summary>
/// The bar under a replay being watched: what is played, the speed switch (×1, ×2, ×4) and the
/// way out, which the player may take at any moment. When the replay has ended the bar says how,
/// and the way out reads "Back".
/// </summary>
public sealed class WatchBar : Component
{
    public const string SpeedButton = "WatchSpeed", LeaveButton = "WatchLeave";

    public ReplayPlayer? player;
    public Label? status;
    public Label? speedCaption;
    public Label? leaveCaption;
    public string returnScene = "";

    private static readonly int[] Speeds = [1, 2, 4];
    private ReplayOutcome? shown;
    private bool started;

    public static string SpeedText(int speed) => "Speed ×" + speed.ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (player == null) return;
        if (!started)
        {
            started = true;
            ShowPlaying();
        }
        if (player.Outcome is not { } outcome || ReferenceEquals(outcome, shown)) return;
        shown = outcome;
        if (status != null) status.Text = outcome.Reproduced ? "Replay over: " + outcome.Message : "Replay stopped: " + outcome.Message;
        if (leaveCaption != null) leaveCaption.Text = "Back";
    }

    private void ShowPlaying()
    {
        if (status == null || player?.replay is not { } replay) return;
        var strokes = replay.Strokes.ToString(CultureInfo.InvariantCulture);
        status.Text = $"Replay of your best: {strokes} stroke{(replay.Strokes == 1 ? "" : "s")}";
    }

    public void ClicOnSpeed()
    {
        if (player == null) return;
        var i = Array.IndexOf(Speeds, player.speed);
        player.speed = Speeds[(i + 1) % Speeds.Length];
        if (speedCaption != null) speedCaption.Text = SpeedText(player.speed);
    }

    /// <summary>The hole the scene left to starts at, if any.</summary>
    public int? returnHole;

    /// <summary>The visit of the world left to watch, taken up again on the way back.</summary>
    public HolePlay.WorldVisit? visit;

    public void ClicOnLeave()
    {
        if (returnHole is { } hole) Runtime.Records.SetInt(Common.RecordKeys.LevelPicked, hole);
        visit?.Keep(Runtime);
        Runtime.Scenes.LoadScene(returnScene);
    }
}
