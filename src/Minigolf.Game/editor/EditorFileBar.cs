using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// Saving and loading the designed hole as one of nine course files in the profile folder, and
/// starting a new one. The file's label says whether the board is what the file holds, "(saved)",
/// and marks unsaved work with a star; before a design is saved over another, or unsaved work is
/// dropped, the designer is asked.
/// </summary>
public sealed class EditorFileBar : Component
{
    public EditorUndo? undo;
    public DesignBoard? board;
    public Label? fileLabel;
    public EditorQuestion? question;

    private DesignFiles? files;
    private (int Number, int Version, int Writes)? shown;
    private int writes;

    private EditorSession Session => undo!.Session;

    private int Number
    {
        get => Session.FileNumber;
        set => Session.FileNumber = value;
    }

    /// <summary>Whether the board holds work that is in no file.</summary>
    public bool Dirty => !board!.design.Snapshot().Equals(Session.Clean);

    protected override void Start() => files = DesignFiles.Of(Runtime);

    public static string TitleOf(int number) => $"Design {number}";

    public void ClicOnPreviousFile() => Number = Number == 1 ? DesignFiles.Count : Number - 1;
    public void ClicOnNextFile() => Number = Number == DesignFiles.Count ? 1 : Number + 1;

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
        var onDisk = files.Text(Number);
        var number = Number;
        if (onDisk != null && onDisk != course.Text && number != Session.Origin)
            question!.Ask($"{DesignFiles.NameOf(number)} holds another design. Save the board over it?", "Save over it", "Keep it", () => Write(number, course, snapshot));
        else Write(number, course, snapshot);
    }

    public void ClicOnLoad()
    {
        if (files == null || !files.Exists(Number))
        {
            Say($"{DesignFiles.NameOf(Number)} is empty: save a hole there first.");
            return;
        }
        var number = Number;
        AskBeforeDropping($"load {DesignFiles.NameOf(number)}", () => Load(number));
    }

    public void ClicOnNew() => AskBeforeDropping("start a new hole", () =>
    {
        undo!.Replace(DesignSnapshot.Empty);
        Session.Keep(null, board!.design.Snapshot());
        Say("A new, empty hole. Undo (Ctrl+Z) brings the last one back.");
    });

    /// <summary>Puts the board's hole on the clipboard as a code, the hole exactly as Save writes it.</summary>
    public void ClicOnShare()
    {
        var (course, problem, element) = EditorCourse.Of(board!.design.Snapshot(), SharedName, TitleOf(Number));
        if (course == null)
        {
            EditorTools.Report(Scene, "Not shared. " + problem, element);
            return;
        }
        var code = HoleCode.Encode(course.Text);
        Runtime.Clipboard.Text = code;
        Say($"The hole's code is on the clipboard ({code.Length} characters): whoever pastes it with Paste code gets this very hole.");
    }

    /// <summary>Reads a hole's code from the clipboard onto the board, checked as a course file is when it is loaded.</summary>
    public void ClicOnPasteCode()
    {
        CourseFile course;
        try { course = CourseElements.Parse(HoleCode.Decode(Runtime.Clipboard.Text), SharedName); }
        catch (FormatException e)
        {
            Say(e.Message + " The board keeps the design it shows.");
            return;
        }
        catch (GameContentException e)
        {
            Say($"This code's hole cannot be used ({Unfiled(e.Message, SharedName)}). The board keeps the design it shows.");
            return;
        }
        AskBeforeDropping("paste the code's hole", () =>
        {
            undo!.Replace(DesignedHole.FromHole(course.Holes[0], course.World));
            writes++;
            Say("The code's hole is on the board. Save it to keep it.");
        });
    }

    // What a code's hole is called in messages, as a file's name is.
    private const string SharedName = "code";

    private void AskBeforeDropping(string what, Action act)
    {
        if (Dirty) question!.Ask($"The board has changes that are in no file. Drop them and {what}?", "Drop them", "Keep them", act);
        else act();
    }

    private void Write(int number, EditorCourse course, DesignSnapshot snapshot)
    {
        if (files!.Save(number, course.Text, Runtime.Log) is { } failure)
        {
            Say($"Not saved: {DesignFiles.NameOf(number)} cannot be written ({failure}). The board keeps the design.");
            return;
        }
        Session.Keep(number, snapshot);
        writes++;
        var handPicked = snapshot.HandPlaced.Any(cell => snapshot.Walls.Any(w => w.Cell == cell && w.Code < Common.ShapeCodes.Count)) ? " Hand-picked wall shapes are kept as walls and join their neighbours when loaded." : "";
        var warning = DesignedHole.Warning(snapshot) is { } w ? " Note: " + w : "";
        Say($"Saved as {DesignFiles.FolderName}/{DesignFiles.NameOf(number)} in the profile folder.{warning}{handPicked}");
    }

    private void Load(int number)
    {
        CourseFile course;
        try { course = files!.Load(number); }
        catch (GameContentException e)
        {
            // The selector goes back to the design the board shows, so that Save does not write it over the file that failed.
            if (Session.Origin is { } shown) Number = shown;
            Say($"{DesignFiles.NameOf(number)} could not be loaded ({Unfiled(e.Message, files!.PathOf(number))}). The board keeps the design it shows.");
            return;
        }
        undo!.Replace(DesignedHole.FromHole(course.Holes[0], course.World));
        Session.Keep(number, board!.design.Snapshot());
        writes++;
        var more = course.Holes.Count > 1 ? $" The file has {course.Holes.Count} holes; this is hole 1." : "";
        Say($"Loaded {DesignFiles.NameOf(number)}.{more}");
    }

    // "path:10: what" as "line 10: what".
    private static string Unfiled(string message, string path) => message.StartsWith(path + ":", StringComparison.Ordinal) ? "line " + message[(path.Length + 1)..] : message;

    // The label follows the slot, the design and the files; not while a stroke of painting goes on.
    protected override void LateUpdate()
    {
        var now = (Number, board!.design.Version, writes);
        if (shown == now || Runtime.Input.GetButton(PointerButton.Primary)) return;
        shown = now;
        if (fileLabel != null) fileLabel.Text = (Dirty ? "* " : "") + DesignFiles.NameOf(Number) + State();
    }

    private string State()
    {
        if (files == null) return "";
        if (files.Text(Number) is not { } text) return files.Exists(Number) ? " (cannot be read)" : " (empty)";
        CourseFile onFile;
        try { onFile = CourseElements.Parse(text, files.PathOf(Number)); }
        catch (GameContentException) { return " (cannot be loaded)"; }
        // The file as Save would write it, so that a hole written by hand, in its own spacing and
        // order of lines, counts as saved when the board holds the same hole (and nothing more
        // of the file would be lost).
        if (onFile.Holes.Count == 1 && Written(board!.design.Snapshot()) is { } drawn && drawn == Written(DesignedHole.FromHole(onFile.Holes[0], onFile.World))) return " (saved)";
        return Number == Session.Origin ? " (changed)" : " (another design)";
    }

    private string? Written(DesignSnapshot design) => EditorCourse.Of(design, files!.PathOf(Number), TitleOf(Number)).Course?.Text;

    private void Say(string text) => EditorStatus.Show(Scene, text);
}
