using Minigolf.Engine.Logging;

namespace Minigolf.Engine.Storage;

/// <summary>
/// The player's lasting records: integers and texts under text keys. A read with a missing
/// key, or of the other type, gives the default. Every change reaches the disk by the end of
/// the frame in which it was made: the loop calls <see cref="Flush"/> after every frame.
/// </summary>
public sealed class RecordStore
{
    public const string FileName = "records.txt";

    private readonly Dictionary<string, RecordValue> values;
    private readonly AtomicFile? file;
    private bool dirty;

    private RecordStore(Dictionary<string, RecordValue> values, AtomicFile? file)
    {
        this.values = values;
        this.file = file;
    }

    /// <summary>A store that lives only as long as the run: tests and headless runs.</summary>
    public static RecordStore InMemory() => new(new Dictionary<string, RecordValue>(StringComparer.Ordinal), null);

    /// <summary>
    /// The store kept in <see cref="FileName"/> in the folder, made if missing. A damaged file is
    /// kept aside and reported, and play starts empty; problems never stop the game.
    /// </summary>
    public static RecordStore Open(string directory, GameLog log, TimeProvider? clock = null) =>
        Open(directory, FileName, "Records file", log, clock);

    /// <summary>A store of the same kind in another file of the folder; <paramref name="label"/> names it in log lines.</summary>
    public static RecordStore Open(string directory, string fileName, string label, GameLog log, TimeProvider? clock = null)
    {
        var file = new AtomicFile(Path.Combine(directory, fileName), label, log, clock);
        return file.TryLoad(RecordFileFormat.Read, out var loaded)
            ? new RecordStore(loaded, file)
            : new RecordStore(new Dictionary<string, RecordValue>(StringComparer.Ordinal), file);
    }

    /// <summary>The platform's folder for this game's data: $XDG_DATA_HOME/minigolf, else ~/.local/share/minigolf.</summary>
    public static string DefaultDirectory() => DefaultDirectory(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    internal static string DefaultDirectory(string? xdgDataHome, string localApplicationData)
    {
        // A relative XDG value is not allowed to count: it would depend on where the game was started.
        var root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome) ? xdgDataHome : localApplicationData;
        if (string.IsNullOrEmpty(root)) root = AppContext.BaseDirectory;
        return Path.Combine(root, "minigolf");
    }

    /// <summary>The file behind the store; null for a store in memory.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Whether the records fail to reach their file (its folder cannot be made, or the last save failed): they live in memory only.</summary>
    public bool Unsaved => file is { Unsaved: true };

    /// <summary>Every record in key order, the value an int or a string: for dumps and tools, not for play.</summary>
    public IEnumerable<KeyValuePair<string, object>> Entries
    {
        get
        {
            var keys = new List<string>(values.Keys);
            keys.Sort(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                var value = values[key];
                yield return new KeyValuePair<string, object>(key, value.IsText ? value.Text! : value.Number);
            }
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.IsText ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, RecordValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, RecordValue.Of(value));
    }

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes pending changes to disk, if any; the loop calls it at the end of every frame.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        // A failed save is reported by the file; the records stay in memory and the next change tries again.
        file?.Save(RecordFileFormat.Write(values));
    }

    private void Set(string key, RecordValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }
}
