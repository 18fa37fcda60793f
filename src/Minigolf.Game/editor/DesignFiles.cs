using Minigolf.Engine;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The designed holes on disk: nine course files, "hole-1.course" to "hole-9.course", in the
/// folder "designs" of the player's profile folder, each written whole or not at all.
/// </summary>
public sealed class DesignFiles(string folder)
{
    public const int Count = 9;
    public const string FolderName = "designs";

    public string Folder { get; } = folder;

    /// <summary>The files of the game's profile folder, or null when the records are kept in memory only.</summary>
    public static DesignFiles? Of(GameRuntime runtime) =>
        runtime.Records.FilePath is { } records ? new DesignFiles(Path.Combine(Path.GetDirectoryName(records)!, FolderName)) : null;

    public static string NameOf(int number) => $"hole-{number}.course";

    public string PathOf(int number) => Path.Combine(Folder, NameOf(number));

    public bool Exists(int number) => File.Exists(PathOf(number));

    /// <summary>Removes the temporaries that saves the game was killed in left behind, once a minute old.</summary>
    public void RemoveStaleTemporaries(GameLog log)
    {
        for (var n = 1; n <= Count; n++) Atomic(n, log).RemoveStaleTemporary();
    }

    private AtomicFile Atomic(int number, GameLog log) => new(PathOf(number), "Designed hole", log);

    /// <summary>Writes a course's text as file number n; null when it did, else why it could not (the log says so too).</summary>
    public string? Save(int number, string text, GameLog log)
    {
        try { Directory.CreateDirectory(Folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Designed holes: cannot make the folder {Folder} ({e.Message})");
            return $"the folder {FolderName} cannot be made ({OneLine.Of(e.Message)})";
        }
        var file = Atomic(number, log);
        return file.Save(text) ? null : file.SaveFailure ?? "it cannot be written";
    }

    /// <summary>The text of file number n, or null when there is none or it cannot be read.</summary>
    public string? Text(int number)
    {
        try { return File.Exists(PathOf(number)) ? File.ReadAllText(PathOf(number)) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Reads file number n; a malformed one throws GameContentException with "file:line: message".</summary>
    public CourseFile Load(int number) => CourseElements.Load(PathOf(number));
}
