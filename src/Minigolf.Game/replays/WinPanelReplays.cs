using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Replays;

/// <summary>
/// The win panel's "Watch" and "Save clip": the best run kept of the hole just finished, watched
/// again (coming back to the next hole) or written as a clip while the player plays on. Shown
/// only where runs are kept: not in a replay, a round together or a hole tried out of the editor.
/// </summary>
public sealed class WinPanelReplays : Component
{
    public const string WatchButton = "WatchButton", SaveClipButton = "SaveClipButton";

    public GameManager? gm;
    public GameObject? watchButton;
    public GameObject? clipButton;

    /// <summary>Where the clip's outcome is told: the panel's line of the best so far.</summary>
    public Label? note;

    private Task<string>? clip;

    private RunRecorder? Recorder => gm is { KeepsRecords: true } ? gm.GetComponent<RunRecorder>() : null;

    private string? Hole => Recorder?.NameOf(gm!.currentLevel);

    protected override void OnEnable()
    {
        var kept = Hole is { } hole && ReplayShelf.Of(Runtime).Best(hole) != null;
        watchButton?.SetActive(kept);
        clipButton?.SetActive(kept);
    }

    protected override void Update()
    {
        if (clip is not { IsCompleted: true } done) return;
        clip = null;
        if (note != null) note.Text = done.Result;
    }

    public void ClicOnWatch()
    {
        if (gm == null || Hole is not { } hole) return;
        // Back to the world's next hole; after a world's last, where its card leads; a layout of rooms grows again.
        var next = gm.currentLevel + 1 < gm.listLevels.Count ? gm.currentLevel + 2 : (int?)null;
        var back = next != null || ReplayHoles.IsRooms(hole, out _) ? Scene.Name : gm.EndScene;
        ReplayActions.Watch(Runtime, hole, back, next, next == null ? null : gm.GetComponent<WorldCard>()?.Visit);
    }

    public void ClicOnSaveClip()
    {
        if (clip != null || Hole is not { } hole) return;
        clip = ReplayActions.SaveClip(Runtime, hole);
        if (clip != null && note != null) note.Text = "Saving the clip...";
    }
}
