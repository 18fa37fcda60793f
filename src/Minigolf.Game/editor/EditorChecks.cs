using System.Globalization;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// "Check" runs the course checker on the designed hole and shows the fewest strokes found and a
/// par to go with them; "Play hole" plays it with the real hole flow and comes back.
/// </summary>
public sealed class EditorChecks : Component
{
    public DesignBoard? board;
    public EditorUndo? undo;
    public HoleSettings? settings;
    public Label? resultLabel;
    public Button? checkButton;

    /// <summary>Takes the suggested par; shown once a check has suggested one.</summary>
    public Button? suggestionButton;

    private HoleCheckRun? running;
    private double startedAt;
    private int shownSeconds = -1;
    private (int Par, int Strokes)? suggestion;

    /// <summary>The check under way, if any; for tests and tools.</summary>
    public HoleCheckRun? Running => running;

    protected override void Start() => ShowSuggestion(null);

    public void ClicOnCheck()
    {
        if (running != null) return;
        var course = CourseOfDesign();
        if (course == null) return;
        running = HoleCheckRun.Start(course);
        startedAt = Time.UnscaledElapsed;
        shownSeconds = -1;
        ShowSuggestion(null);
        if (checkButton != null) checkButton.Interactable = false;
    }

    public void ClicOnUseSuggestion()
    {
        if (suggestion is not { } s) return;
        settings!.Set(s.Par, s.Strokes);
        EditorStatus.Show(Scene, $"Par {s.Par.ToString(CultureInfo.InvariantCulture)}, {s.Strokes.ToString(CultureInfo.InvariantCulture)} strokes allowed.");
    }

    public void ClicOnPlayHole()
    {
        var course = CourseOfDesign();
        if (course == null) return;
        // The design, its steps and the tool wait in the session for the way back.
        undo!.Commit();
        PracticePlay.Start(Runtime, course.Course, EditorFileBar.TitleOf(undo.Session.FileNumber));
    }

    protected override void Update()
    {
        if (running == null) return;
        if (!running.IsDone)
        {
            var seconds = (int)(Time.UnscaledElapsed - startedAt);
            if (seconds == shownSeconds) return;
            shownSeconds = seconds;
            Show($"Checking... {seconds.ToString(CultureInfo.InvariantCulture)} s. The checker plays the hole like a perfect player.");
            return;
        }
        var (text, par, strokes) = running.Result();
        running = null;
        if (checkButton != null) checkButton.Interactable = true;
        Show(text);
        ShowSuggestion(par is { } p && strokes is { } s ? (p, s) : null);
    }

    private EditorCourse? CourseOfDesign()
    {
        var (course, problem, element) = EditorCourse.Of(board!.design.Snapshot(), "designed hole", EditorFileBar.TitleOf(undo!.Session.FileNumber));
        if (course == null) EditorTools.Report(Scene, problem!, element);
        return course;
    }

    private void Show(string text)
    {
        if (resultLabel != null) resultLabel.Text = text;
    }

    private void ShowSuggestion((int Par, int Strokes)? suggested)
    {
        suggestion = suggested;
        if (suggestionButton == null) return;
        suggestionButton.GameObject.SetActive(suggested != null);
        var caption = suggestionButton.GetComponentInChildren<Label>();
        if (caption != null && suggested is { } s) caption.Text = $"Use par {s.Par.ToString(CultureInfo.InvariantCulture)}";
    }
}
