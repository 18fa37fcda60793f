using System.Globalization;
using System.Text;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Online.Protocol;

namespace Minigolf.Online.Client;

/// <summary>
/// The reports the game made that no server has answered yet, in <see cref="FileName"/> in the
/// profile, so that they survive a restart of the game and go out once the server is back. A
/// report leaves only when the server has settled it (taken or refused). Safe from any thread.
/// The file: a header line, then per report a line "report ID SERVER PATH WHEN SUBJECT" and a
/// line of its JSON body, then an end line.
/// </summary>
public sealed class Outbox
{
    public const string FileName = "games-service-outbox.txt";
    private const string Header = "minigolf games service outbox 1";
    private const string End = "end";

    private readonly Lock gate = new();
    private readonly AtomicFile? file;
    private readonly List<OutboxEntry> entries;

    private Outbox(AtomicFile? file, List<OutboxEntry> entries)
    {
        this.file = file;
        this.entries = entries;
    }

    public static Outbox InMemory() => new(null, new List<OutboxEntry>());

    /// <summary>The outbox in the profile folder; a damaged file is kept aside and reported, and the outbox starts empty.</summary>
    public static Outbox Open(string profile, GameLog log)
    {
        var file = new AtomicFile(Path.Combine(profile, FileName), "Games service outbox", log);
        return new Outbox(file, file.TryLoad(Read, out var loaded) ? loaded : new List<OutboxEntry>());
    }

    public int Count
    {
        get { lock (gate) return entries.Count; }
    }

    /// <summary>
    /// Adds a report, or keeps the one waiting about the same subject when it says the same
    /// (its body but for the id); one that says something else gives way to the new one. Returns
    /// the entry that waits now.
    /// </summary>
    public OutboxEntry Put(OutboxEntry entry)
    {
        lock (gate)
        {
            var i = entries.FindIndex(e => e.Server == entry.Server && e.Subject == entry.Subject);
            if (i >= 0 && entries[i].Body.Replace(entries[i].ReportId, "", StringComparison.Ordinal) == entry.Body.Replace(entry.ReportId, "", StringComparison.Ordinal))
                return entries[i];
            if (i >= 0) entries.RemoveAt(i);
            entries.Add(entry);
            Save();
            return entry;
        }
    }

    /// <summary>The reports waiting for the server, oldest first.</summary>
    public List<OutboxEntry> For(string server)
    {
        lock (gate) return entries.FindAll(e => e.Server == server);
    }

    public void Remove(string reportId)
    {
        lock (gate)
        {
            if (entries.RemoveAll(e => e.ReportId == reportId) > 0) Save();
        }
    }

    private void Save() => file?.Save(Write(entries));

    internal static string Write(List<OutboxEntry> entries)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var e in entries)
            text.Append("report ").Append(e.ReportId).Append(' ').Append(e.Server).Append(' ').Append(e.Path).Append(' ')
                .Append(e.Queued.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)).Append(' ').Append(e.Subject).Append('\n')
                .Append(e.Body).Append('\n');
        return text.Append(End).Append('\n').ToString();
    }

    /// <exception cref="FormatException">The text is not a whole outbox.</exception>
    internal static List<OutboxEntry> Read(string text)
    {
        var lines = text.Split('\n');
        if (lines[0].TrimEnd('\r') != Header) throw new FormatException("it does not start with the line \"" + Header + "\"");
        var entries = new List<OutboxEntry>();
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line == End) return entries;
            var fields = line.Split(' ');
            if (fields.Length != 6 || fields[0] != "report" || Checks.ReportId(fields[1]) != null || ServerAddress.Problem(fields[2]) != null
                || !fields[3].StartsWith("/v1/", StringComparison.Ordinal)
                || !DateTimeOffset.TryParseExact(fields[4], "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var queued)
                || fields[5].Length == 0)
                throw new FormatException($"line {i + 1}: expected \"report ID SERVER PATH WHEN SUBJECT\"");
            if (i + 1 >= lines.Length || !lines[i + 1].TrimStart().StartsWith('{')) throw new FormatException($"line {i + 2}: expected the report's body");
            entries.Add(new OutboxEntry(fields[1], fields[2], fields[3], fields[5], queued, lines[++i].TrimEnd('\r')));
        }
        throw new FormatException("it ends early, without its end line");
    }
}
