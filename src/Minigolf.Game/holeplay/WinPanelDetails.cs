using System.Globalization;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// The win panel's account of the finish, filled each time it shows: the strokes against par,
/// the medal this finish earned (its picture differs in shape as well as colour) and the best
/// so far from the records; and where its button leads, the next hole or, after the last, out.
/// </summary>
public sealed class WinPanelDetails : Component
{
    public const string NextHoleCaption = "Next hole";

    public GameManager? gm;

    /// <summary>The caption of the panel's button, and what it says after the last hole.</summary>
    public Label? nextCaption;
    public string lastHoleCaption = "Main menu";

    public Label? strokesText;
    public Label? medalText;
    public Label? bestText;
    public Image? medalImage;
    public Sprite? goldMedal;
    public Sprite? silverMedal;
    public Sprite? bronzeMedal;

    protected override void OnEnable()
    {
        if (gm == null || gm.listLevels.Count == 0) return;
        var hole = gm.listLevels[gm.currentLevel];
        var par = hole.GetComponent<HoleScript>()?.par ?? 0;
        var strokes = gm.nbShot;
        var medal = ScoreNames.Medal(strokes, par);
        if (strokesText != null) strokesText.Text = Text($"{strokes} {(strokes == 1 ? "stroke" : "strokes")}, par {par}");
        if (medalText != null) medalText.Text = char.ToUpperInvariant(medal[0]) + medal[1..] + " medal";
        if (medalImage != null) medalImage.Sprite = medal switch { RecordValues.Gold => goldMedal, RecordValues.Silver => silverMedal, _ => bronzeMedal };
        if (bestText != null) bestText.Text = gm.KeepsRecords ? BestSoFar(hole, strokes) : "";
        if (nextCaption != null) nextCaption.Text = gm.currentLevel + 1 < gm.listLevels.Count ? NextHoleCaption : lastHoleCaption;
    }

    // A hole tried out of the editor is named like a world's hole, whose record is none of its business.
    private string BestSoFar(GameObject hole, int strokes)
    {
        var key = hole.GetComponent<IOwnRecord>()?.BestKey ?? HoleKey.FromObjectName(hole.Name);
        var best = Runtime.Records.GetInt(key, strokes);
        return best == strokes ? Text($"Best so far: {best}") : Text($"Best so far: {best} (this time {strokes})");
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
