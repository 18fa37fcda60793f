/*
 * Starts a dotnet server as a child process and hands it over as a disposable handle once it
 * answers HTTP. Games and Bare choose the dll and arguments, and Start launches it, collects its
 * output in a temporary file and returns only after WaitUntilServing has read a board from it.
 * Callers then use Address for their load, CpuTime for its cost or KillHard to end it midway, and
 * Dispose kills it if it still runs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Minigolf.ServerBench;

/// <summary>
/// A server of the benchmark in a process of its own, on a free loopback port: the games server
/// (minigolf-server.dll beside the benchmark) or the bare endpoint (this program's "bare" mode).
/// Its output is kept in a file, for when it fails.
/// </summary>
internal sealed class ChildServer : IDisposable
{
    private readonly Process process;
    private readonly string log;

    private ChildServer(Process process, string address, string log)
    {
        this.process = process;
        Address = address;
        this.log = log;
    }

    public string Address { get; }

    public int Id => process.Id;

    /// <summary>
    /// Both rate limits are set to a billion because the whole load comes from one loopback address
    /// and few players. A caller that restarts the server passes its own port, so that the address
    /// stays the same; 0 takes a free one.
    /// </summary>
    public static ChildServer Games(string database, int port = 0, IDictionary<string, string>? environment = null, params string[] more) =>
        Start(Path.Combine(AppContext.BaseDirectory, "minigolf-server.dll"), port,
            ["--database", database, "--rate-per-address", "1000000000", "--rate-per-player", "1000000000", .. more], environment);

    public static ChildServer Bare() => Start(Path.Combine(AppContext.BaseDirectory, "Minigolf.ServerBench.dll"), 0, ["bare"], null);

    private static ChildServer Start(string dll, int port, string[] args, IDictionary<string, string>? environment)
    {
        port = port == 0 ? FreePort() : port;
        var address = $"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/";
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--listen");
        start.ArgumentList.Add(address.TrimEnd('/'));
        // These are added to the environment the child inherits, and replace variables of the same
        // name.
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        var log = Path.GetTempFileName();
        var process = Process.Start(start)!;
        var writer = new StreamWriter(log) { AutoFlush = true };
        // The two streams' handlers can run at the same time, so the lock keeps their lines whole.
        // Null data marks the end of a stream.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (writer) writer.WriteLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (writer) writer.WriteLine(e.Data); };
        // Both pipes must be drained all the time: a full one would block the server at its next
        // write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new ChildServer(process, address, log);
        server.WaitUntilServing();
        return server;
    }

    /// <summary>
    /// Asks every 100 ms for up to a minute, and gives up at once if the process has exited. Result
    /// wraps a refused connection or a timeout in an AggregateException, which only means "not
    /// yet".
    /// </summary>
    private void WaitUntilServing()
    {
        using var http = new HttpClient { BaseAddress = new Uri(Address), Timeout = TimeSpan.FromSeconds(2) };
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until)
        {
            if (process.HasExited) throw new InvalidOperationException($"the server stopped at start: {File.ReadAllText(log)}");
            try
            {
                if (http.GetAsync("v1/boards/world-1").Result.StatusCode == HttpStatusCode.OK) return;
            }
            catch (AggregateException) { }
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"the server did not answer within a minute: {File.ReadAllText(log)}");
    }

    /// <summary>CPU time the process has used, user and system.</summary>
    public TimeSpan CpuTime
    {
        get
        {
            // Process caches its figures; without Refresh a later reading could repeat the earlier
            // one and the difference would be zero.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Ends the process at once, as kill -9 does: nothing of it runs any more.</summary>
    public void KillHard()
    {
        process.Kill(entireProcessTree: false);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) KillHard();
        process.Dispose();
    }

    public static int FreePort()
    {
        // Port 0 lets the system choose. The listener closes on return, which frees the port for
        // the server to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
