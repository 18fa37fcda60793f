using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// "Check" runs the course checker on the designed hole, one check at a time, and shows the fewest
/// strokes found with a par to go with them and the line drawn on the board; pressed again while
/// it runs, it cancels it, and leaving the editor cancels it too. Once the design changes, what it
/// found is marked out of date. "Play hole" plays the hole with the real hole flow and comes back.
/// </summary>
public sealed class EditorChecks : Component
{
    public const string CheckCaption = "Check (K)", CancelCaption = "Cancel check (K)";
    public const string OutOfDate = "Out of date: the hole has changed since this check. ";

    public DesignBoard? board;
    public EditorUndo? undo;
    public HoleSettings? settings;
    public Label? resultLabel;
    public Button? checkButton;
    public CheckLine? line;

    /// <summary>Takes the suggested par; shown once a check has suggested one.</summary>
    public Button? suggestionButton;

    private HoleCheckRun? running;
    private double startedAt;
    private int shownSeconds = -1;
    private (int Par, int Strokes)? suggestion;
    private DesignSnapshot? checkedDesign;
    private string result = "";
    private int seen = -1;
    private bool stale;

    /// <summary>The check under way, if any; for tests and tools.</summary>
    public HoleCheckRun? Running => running;

    /// <summary>Whether what the last check found no longer holds for the design.</summary>
    public bool Stale => stale;

    private HoleDesign Design => board!.design;

    protected override void Start() => ShowSuggestion(null);

    public void ClicOnCheck()
    {
        if (running != null)
        {
            running.Cancel();
            return;
        }
        var (course, checkedNow) = CourseOfDesign();
        if (course == null) return;
        running = HoleCheckRun.Start(course, course.Origin);
        checkedDesign = checkedNow;
        startedAt = Time.UnscaledElapsed;
        shownSeconds = -1;
        ShowSuggestion(null);
        line?.Clear();
        Caption(CancelCaption);
    }

    public void ClicOnUseSuggestion()
    {
        if (suggestion is not { } s) return;
        settings!.Set(s.Par, s.Strokes);
        EditorStatus.Show(Scene, $"Par {s.Par.ToString(CultureInfo.InvariantCulture)}, {s.Strokes.ToString(CultureInfo.InvariantCulture)} strokes allowed.");
    }

    public void ClicOnPlayHole()
    {
        var (course, _) = CourseOfDesign();
        if (course == null) return;
        // The design, its steps and the tool wait in the session for the way back.
        undo!.Commit();
        PracticePlay.Start(Runtime, course.Course, EditorFileBar.TitleOf(undo.Session.FileNumber));
    }

    // A check left running would keep the cores busy for nothing.
    protected override void OnDestroy() => running?.Cancel();

    protected override void Update()
    {
        if (running != null && !running.IsDone)
        {
            var seconds = (int)(Time.UnscaledElapsed - startedAt);
            if (seconds == shownSeconds) return;
            shownSeconds = seconds;
            Show($"Checking... {seconds.ToString(CultureInfo.InvariantCulture)} s. The checker plays the hole like a perfect player; K cancels.");
            return;
        }
        if (running != null) Finish(running);
        MarkOutOfDate();
    }

    private void Finish(HoleCheckRun run)
    {
        var (text, par, strokes, found) = run.Result();
        running = null;
        Caption(CheckCaption);
        if (found == null) checkedDesign = null;
        else line?.Show(found);
        result = text;
        seen = -1;
        Show(text);
        ShowSuggestion(par is { } p && strokes is { } s ? (p, s) : null);
    }

    // A result holds for the design it was found on; undoing back to that design makes it hold again.
    private void MarkOutOfDate()
    {
        if (checkedDesign == null || seen == Design.Version) return;
        seen = Design.Version;
        // Par, the allowance and the look change nothing of the ball's ways.
        var now = !(Design.Snapshot() with { Par = checkedDesign.Par, Strokes = checkedDesign.Strokes, World = checkedDesign.World }).Equals(checkedDesign);
        if (now == stale) return;
        stale = now;
        Show(stale ? OutOfDate + result : result);
        line?.Fade(stale);
        if (suggestionButton != null) suggestionButton.GameObject.SetActive(!stale && suggestion != null);
    }

    private (EditorCourse? Course, DesignSnapshot Design) CourseOfDesign()
    {
        var design = Design.Snapshot();
        var (course, problem, element) = EditorCourse.Of(design, "designed hole", EditorFileBar.TitleOf(undo!.Session.FileNumber));
        if (course == null) EditorTools.Report(Scene, problem!, element);
        return (course, design);
    }

    private void Caption(string text)
    {
        if (checkButton?.GetComponentInChildren<Label>() is { } caption) caption.Text = text;
    }

    private void Show(string text)
    {
        if (resultLabel != null) resultLabel.Text = text;
    }

    private void ShowSuggestion((int Par, int Strokes)? suggested)
    {
        suggestion = suggested;
        stale = false;
        if (suggestionButton == null) return;
        suggestionButton.GameObject.SetActive(suggested != null);
        var caption = suggestionButton.GetComponentInChildren<Label>();
        if (caption != null && suggested is { } s) caption.Text = $"Use par {s.Par.ToString(CultureInfo.InvariantCulture)}";
    }
}
