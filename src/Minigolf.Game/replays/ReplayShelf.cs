using Minigolf.Engine;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;

namespace Minigolf.Game.Replays;

/// <summary>
/// The player's best run of each hole, kept beside the records: one replay file per hole in the
/// folder "replays" of the profile ("replays/1.7.replay", "replays/rooms-42.replay"), each written
/// whole or not at all. A run replaces the kept one when it took as few strokes or fewer. With
/// the records in memory only, so are the replays.
/// </summary>
public sealed class ReplayShelf
{
    public const string FolderName = "replays";

    private readonly GameLog log;
    private readonly Dictionary<string, Replay>? inMemory;

    private ReplayShelf(string? folder, GameLog log)
    {
        Folder = folder;
        this.log = log;
        if (folder == null) inMemory = new Dictionary<string, Replay>(StringComparer.Ordinal);
    }

    /// <summary>The folder of the replay files; null when they are kept in memory.</summary>
    public string? Folder { get; }

    /// <summary>The game's shelf: in the profile folder of its records, or in memory when they are.</summary>
    public static ReplayShelf Of(GameRuntime runtime)
    {
        if (runtime.Services.Get<ReplayShelf>() is { } shelf) return shelf;
        var records = runtime.Records.FilePath;
        shelf = new ReplayShelf(records == null ? null : Path.Combine(Path.GetDirectoryName(records)!, FolderName), runtime.Log);
        runtime.Services.Add(shelf);
        return shelf;
    }

    /// <summary>A shelf over a profile folder, for tools that read replays without a game.</summary>
    public static ReplayShelf InProfile(string profileFolder, GameLog log) => new(Path.Combine(profileFolder, FolderName), log);

    public string? PathOf(string hole) => Folder == null ? null : Path.Combine(Folder, hole + ReplayFile.Extension);

    /// <summary>The kept replay of a hole, or null. A damaged file is kept aside and reported, as a damaged records file is.</summary>
    public Replay? Best(string hole)
    {
        if (inMemory != null) return inMemory.GetValueOrDefault(hole);
        var path = PathOf(hole)!;
        if (!File.Exists(path)) return null;
        var file = new AtomicFile(path, "Replay file", log);
        return file.TryLoad(text => Parse(text, path), out var replay) ? replay : null;
    }

    // A damaged replay is a damaged file: the atomic file keeps it aside when its reader says so.
    private static Replay Parse(string text, string path)
    {
        try { return ReplayFile.Parse(text, path); }
        catch (GameContentException e) { throw new FormatException(e.Message); }
    }

    /// <summary>Keeps the run if it took no more strokes than the kept one; true when it was kept.</summary>
    public bool Offer(Replay replay)
    {
        if (Best(replay.Hole) is { } kept && kept.Strokes < replay.Strokes) return false;
        if (inMemory != null)
        {
            inMemory[replay.Hole] = replay;
            return true;
        }
        try { Directory.CreateDirectory(Folder!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Replays: cannot make the folder {Folder} ({OneLine.Of(e.Message)})");
            return false;
        }
        return new AtomicFile(PathOf(replay.Hole)!, "Replay file", log).Save(ReplayFile.Write(replay));
    }

    /// <summary>The holes with a kept replay, in name order.</summary>
    public List<string> Holes()
    {
        var holes = new List<string>();
        if (inMemory != null) holes.AddRange(inMemory.Keys);
        else if (Directory.Exists(Folder))
        {
            foreach (var path in Directory.EnumerateFiles(Folder, "*" + ReplayFile.Extension))
            {
                var hole = Path.GetFileNameWithoutExtension(path);
                if (ReplayHoles.IsKnown(hole)) holes.Add(hole);
            }
        }
        holes.Sort(CompareHoles);
        return holes;
    }

    /// <summary>Erases every kept replay, with the records they stand beside.</summary>
    public void EraseAll()
    {
        inMemory?.Clear();
        if (Folder == null || !Directory.Exists(Folder)) return;
        foreach (var path in Directory.EnumerateFiles(Folder))
        {
            try { File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Replays: cannot erase {path} ({OneLine.Of(e.Message)})");
            }
        }
    }

    // World holes in world and hole order, then layouts of rooms by seed.
    private static int CompareHoles(string a, string b)
    {
        var ka = Key(a);
        var kb = Key(b);
        return ka.CompareTo(kb) != 0 ? ka.CompareTo(kb) : string.CompareOrdinal(a, b);
    }

    private static (int, long) Key(string hole) =>
        ReplayHoles.IsWorldHole(hole, out var world, out var number) ? (0, world * 100L + number)
        : ReplayHoles.IsRooms(hole, out var seed) ? (1, seed) : (2, 0);
}
