namespace Minigolf.Engine.Storage;

/// <summary>
/// What a save killed half-way leaves behind: the temporary it was writing. The game removes its
/// own at start-up, once they are a minute old, so that the save of a second game running at the
/// same moment (which lasts a few milliseconds) is never touched.
/// </summary>
public static class StaleTemporary
{
    public static readonly TimeSpan Age = TimeSpan.FromMinutes(1);

    /// <summary>Removes the file when it is there and a minute old or more; true when it did.</summary>
    public static bool Remove(string path, TimeProvider clock)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || clock.GetUtcNow().UtcDateTime - file.LastWriteTimeUtc < Age) return false;
            file.Delete();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
