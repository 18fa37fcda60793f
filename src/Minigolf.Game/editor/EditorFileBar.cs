using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>Saving and loading the designed hole as one of nine course files in the profile folder, and starting a new one.</summary>
public sealed class EditorFileBar : Component
{
    public EditorUndo? undo;
    public DesignBoard? board;
    public Label? fileLabel;

    private DesignFiles? files;

    private int Number
    {
        get => undo!.Session.FileNumber;
        set => undo!.Session.FileNumber = value;
    }

    protected override void Start()
    {
        files = DesignFiles.Of(Runtime);
        ShowFile();
    }

    public static string TitleOf(int number) => $"Design {number}";

    public void ClicOnPreviousFile() => Pick(Number == 1 ? DesignFiles.Count : Number - 1);
    public void ClicOnNextFile() => Pick(Number == DesignFiles.Count ? 1 : Number + 1);

    public void ClicOnSave()
    {
        if (files == null)
        {
            Say("Saving needs the profile folder; this game keeps its records in memory only.");
            return;
        }
        var snapshot = board!.design.Snapshot();
        var (course, problem, element) = EditorCourse.Of(snapshot, files.PathOf(Number), TitleOf(Number));
        if (course == null)
        {
            EditorTools.Report(Scene, "Not saved. " + problem, element);
            return;
        }
        if (!files.Save(Number, course.Text, Runtime.Log))
        {
            Say($"{DesignFiles.NameOf(Number)} could not be written (the log says why).");
            return;
        }
        ShowFile();
        var handPicked = snapshot.HandPlaced.Any(cell => snapshot.Walls.Any(w => w.Cell == cell && w.Code < Common.ShapeCodes.Count)) ? " Hand-picked wall shapes are kept as walls and join their neighbours when loaded." : "";
        Say($"Saved as {DesignFiles.FolderName}/{DesignFiles.NameOf(Number)} in the profile folder.{handPicked}");
    }

    public void ClicOnLoad()
    {
        if (files == null || !files.Exists(Number))
        {
            Say($"{DesignFiles.NameOf(Number)} is empty: save a hole there first.");
            return;
        }
        CourseFile course;
        try { course = files.Load(Number); }
        catch (GameContentException e)
        {
            Say(e.Message);
            return;
        }
        undo!.Replace(DesignedHole.FromHole(course.Holes[0], course.World));
        var more = course.Holes.Count > 1 ? $" The file has {course.Holes.Count} holes; this is hole 1." : "";
        Say($"Loaded {DesignFiles.NameOf(Number)}.{more}");
    }

    public void ClicOnNew()
    {
        undo!.Replace(DesignSnapshot.Empty);
        Say("A new, empty hole. Undo (Ctrl+Z) brings the last one back.");
    }

    private void Pick(int number)
    {
        Number = number;
        ShowFile();
    }

    private void ShowFile()
    {
        if (fileLabel == null) return;
        var state = files == null ? "" : files.Exists(Number) ? " (saved)" : " (empty)";
        fileLabel.Text = DesignFiles.NameOf(Number) + state;
    }

    private void Say(string text) => EditorStatus.Show(Scene, text);
}
