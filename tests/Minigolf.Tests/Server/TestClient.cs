using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Services;
using Minigolf.Online.Client;

namespace Minigolf.Tests.Server;

/// <summary>
/// The game's client of a games server as a test drives it: a profile folder of its own, the
/// service built as the game builds it (accounts and outbox in the profile), short timeouts, and
/// the main loop's callbacks delivered on demand. Dispose it to "quit the game"; a new one on the
/// same profile is the game started again.
/// </summary>
internal sealed class TestClient : IDisposable
{
    // Short enough for a test to see a failure soon, long enough for a busy machine's answers.
    public static readonly ClientTiming Quick = new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(20), 1, TimeSpan.FromMilliseconds(50));

    /// <param name="callbacks">The main loop's queue of a game, when the client serves one; else a queue of its own.</param>
    public TestClient(string server, string? profile = null, string name = "Ada", CallbackQueue? callbacks = null)
    {
        Callbacks = callbacks ?? new CallbackQueue();
        Profile = profile ?? Directory.CreateTempSubdirectory("minigolf-profile-").FullName;
        Accounts = AccountFile.Open(Profile, Log);
        Outbox = Outbox.Open(Profile, Log);
        Service = new RemoteGamesService(server, name, Accounts, Outbox, Callbacks, Log, TimeProvider.System, timing: Quick) { DebugLogEnabled = true };
    }

    public string Profile { get; }
    public GameLog Log { get; } = GameLog.Captured();
    public CallbackQueue Callbacks { get; }
    public AccountFile Accounts { get; }
    public Outbox Outbox { get; }
    public RemoteGamesService Service { get; }

    /// <summary>Runs the operation and delivers the main loop's callbacks until its answer comes; the answer.</summary>
    public bool Answer(Action<Action<bool>> operation)
    {
        bool? answer = null;
        operation(result => answer = result);
        Assert.True(Deliver(() => answer != null), "no answer came: " + string.Join(" | ", Log.Lines));
        return answer!.Value;
    }

    /// <summary>Delivers the callbacks, as frames would, until the condition holds; false if it did not within the time.</summary>
    public bool Deliver(Func<bool> condition, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            Callbacks.Deliver();
            if (condition()) return true;
            Thread.Sleep(10);
        }
        return condition();
    }

    /// <summary>
    /// Steps a game's frames, as real time passes, until the condition holds: answers from a
    /// server come in real time, not in frames. False if it did not within the time.
    /// </summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> condition, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    public void Dispose() => Service.Dispose();
}
