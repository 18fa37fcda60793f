using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Rooms;

/// <summary>
/// The buttons and notes of the "Rooms" scene: grow a new layout or the layout of the day,
/// switch the view between the whole layout and the ball, the best result of this layout's
/// seed, and a note while the rooms are still growing.
/// </summary>
public sealed class RoomsMenu : Component
{
    public const string WholeLayoutText = "Whole layout";
    public const string FollowBallText = "Follow ball";

    public RoomCourse? course;
    public RoomsCamera? view;
    public GameObject? growingNote;
    public Label? bestText;
    public Label? viewText;

    private string? bestKey;
    private bool settledShown;
    private int shownBest = -1;
    private bool? shownOverview;

    protected override void Update()
    {
        if (course is not { settled: true }) return;
        if (!settledShown)
        {
            settledShown = true;
            growingNote?.SetActive(false);
        }
        ShowBest();
        if (view != null && viewText != null && view.overview != shownOverview)
        {
            shownOverview = view.overview;
            viewText.Text = view.overview ? FollowBallText : WholeLayoutText;
        }
    }

    // Read every frame without cost; the text is made only when the best changes.
    private void ShowBest()
    {
        bestKey ??= RecordKeys.RoomsBest(course!.seed);
        var best = Runtime.Records.GetInt(bestKey, 0);
        if (best == shownBest || bestText == null) return;
        shownBest = best;
        bestText.Text = best == 0 ? "No best yet" : "Best: " + best.ToString(CultureInfo.InvariantCulture);
    }

    public void ClicOnNewLayoutButton()
    {
        LayoutChoice.For(Runtime).PickNew(Runtime);
        Runtime.Scenes.LoadScene(RoomsSceneBuilder.SceneName);
    }

    public void ClicOnLayoutOfTheDayButton()
    {
        LayoutChoice.For(Runtime).PickDay(Runtime);
        Runtime.Scenes.LoadScene(RoomsSceneBuilder.SceneName);
    }

    /// <summary>Where the share buttons say what they did.</summary>
    public Label? shareNote;

    /// <summary>Copies the layout's line: its seed, or the day's result once the layout of the day is played.</summary>
    public void ClicOnShareButton()
    {
        if (course == null) return;
        var line = LayoutShare.Line(course.seed, course.Par, Runtime.Records.GetInt(RecordKeys.RoomsBest(course.seed), 0));
        Runtime.Clipboard.Text = line;
        if (shareNote != null) shareNote.Text = "Copied: " + line;
    }

    /// <summary>Grows the layout a copied line names.</summary>
    public void ClicOnPasteButton()
    {
        if (!LayoutShare.TryRead(Runtime.Clipboard.Text, out var seed))
        {
            if (shareNote != null) shareNote.Text = "The clipboard names no layout: copy a layout's line, or its seed, first.";
            return;
        }
        LayoutChoice.For(Runtime).Pick(seed);
        Runtime.Scenes.LoadScene(RoomsSceneBuilder.SceneName);
    }

    /// <summary>Shows the whole layout, or follows the ball again.</summary>
    public void ClicOnViewButton()
    {
        if (view == null || course is not { settled: true }) return;
        view.overview = !view.overview;
    }
}
