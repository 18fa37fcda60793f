using System.Globalization;
using System.Text;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Online.Protocol;

namespace Minigolf.Online.Client;

/// <summary>
/// The player's accounts at games servers, one a server, in <see cref="FileName"/> in the profile:
/// a file of its own, readable by the player alone, since it holds their tokens; erasing all
/// progress leaves it. Lines: a header, "account SERVER ID STATE TOKEN NAME" (STATE is
/// "signed-in" or "signed-out"; the name is the rest of the line), an end line.
/// </summary>
public sealed class AccountFile
{
    public const string FileName = "games-service-account.txt";
    private const string Header = "minigolf games service accounts 1";
    private const string End = "end";

    private readonly Lock gate = new();
    private readonly AtomicFile? file;
    private readonly Dictionary<string, ServiceAccount> accounts;

    private AccountFile(AtomicFile? file, Dictionary<string, ServiceAccount> accounts)
    {
        this.file = file;
        this.accounts = accounts;
    }

    public static AccountFile InMemory() => new(null, new Dictionary<string, ServiceAccount>(StringComparer.Ordinal));

    /// <summary>The file in the profile folder; a damaged one is kept aside and reported, and the player starts without accounts.</summary>
    public static AccountFile Open(string profile, GameLog log)
    {
        var file = new AtomicFile(Path.Combine(profile, FileName), "Games service account file", log, secret: true);
        return new AccountFile(file, file.TryLoad(Read, out var loaded) ? loaded : new Dictionary<string, ServiceAccount>(StringComparer.Ordinal));
    }

    public string? FilePath => file?.Path;

    public ServiceAccount? Of(string server)
    {
        lock (gate) return accounts.GetValueOrDefault(server);
    }

    public void Put(ServiceAccount account)
    {
        lock (gate)
        {
            accounts[account.Server] = account;
            file?.Save(Write(accounts));
        }
    }

    internal static string Write(Dictionary<string, ServiceAccount> accounts)
    {
        var text = new StringBuilder(Header).Append('\n');
        var servers = new List<string>(accounts.Keys);
        servers.Sort(StringComparer.Ordinal);
        foreach (var server in servers)
        {
            var a = accounts[server];
            text.Append("account ").Append(a.Server).Append(' ').Append(a.PlayerId.ToString(CultureInfo.InvariantCulture))
                .Append(a.SignedIn ? " signed-in " : " signed-out ").Append(a.Token).Append(' ').Append(a.Name).Append('\n');
        }
        return text.Append(End).Append('\n').ToString();
    }

    /// <exception cref="FormatException">The text is not a whole account file.</exception>
    internal static Dictionary<string, ServiceAccount> Read(string text)
    {
        var lines = text.Split('\n');
        if (lines[0].TrimEnd('\r') != Header) throw new FormatException("it does not start with the line \"" + Header + "\"");
        var accounts = new Dictionary<string, ServiceAccount>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line == End)
            {
                if (lines.Skip(i + 1).Any(l => l.Trim().Length > 0)) throw new FormatException($"line {i + 2}: nothing may follow the end line");
                return accounts;
            }
            var fields = line.Split(' ', 6);
            var number = i + 1;
            if (fields.Length != 6 || fields[0] != "account" || ServerAddress.Problem(fields[1]) != null
                || !long.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id < 1
                || fields[3] is not ("signed-in" or "signed-out") || Tokens.Problem(fields[4]) != null || Checks.Name(fields[5]) != null)
                throw new FormatException($"line {number}: expected \"account SERVER ID signed-in|signed-out TOKEN NAME\"");
            if (!accounts.TryAdd(fields[1], new ServiceAccount(fields[1], id, fields[5], fields[4], fields[3] == "signed-in")))
                throw new FormatException($"line {number}: a second account at {OneLine.Excerpt(fields[1])}");
        }
        throw new FormatException("it ends early, without its end line");
    }
}
