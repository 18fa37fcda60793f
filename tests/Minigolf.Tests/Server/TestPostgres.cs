using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Minigolf.Tests.Server;

/// <summary>
/// A PostgreSQL of the tests' own: a private cluster in a temporary folder, on a free loopback
/// port, with a password, started once for the whole run from Debian's postgresql package (as the
/// postgres user when the tests run as root, since PostgreSQL will not run as root) and stopped
/// when the run ends. Each test gets a database of its own. Where PostgreSQL is not installed the
/// tests that need it are skipped with the reason, except under CI (CI=true), where they fail.
/// </summary>
internal static class TestPostgres
{
    public const string User = "minigolf";
    public const string Password = "test-password-1";

    private static readonly Lazy<Cluster> cluster = new(Cluster.Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Why the PostgreSQL tests cannot run here, or null when they can (and, under CI, must).</summary>
    public static string? SkipReason =>
        Environment.GetEnvironmentVariable("CI") == "true" || Binaries() != null
            ? null
            : "no PostgreSQL here: install Debian's postgresql package (CI installs it and runs these tests)";

    /// <summary>A new empty database in the shared cluster; its address for --database, without the password.</summary>
    public static string NewDatabase()
    {
        var c = cluster.Value;
        var name = "test_" + Guid.NewGuid().ToString("N")[..12];
        using var connection = new NpgsqlConnection(c.AdminConnection);
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        create.ExecuteNonQuery();
        return $"postgres://{User}@127.0.0.1:{c.Port}/{name}";
    }

    private static string? Binaries()
    {
        if (!Directory.Exists("/usr/lib/postgresql")) return null;
        foreach (var version in Directory.GetDirectories("/usr/lib/postgresql").OrderDescending())
            if (File.Exists(Path.Combine(version, "bin", "initdb"))) return Path.Combine(version, "bin");
        return null;
    }

    private sealed class Cluster
    {
        private readonly string bin;
        private readonly string folder;

        private Cluster(string bin, string folder, int port)
        {
            this.bin = bin;
            this.folder = folder;
            Port = port;
        }

        public int Port { get; }

        public string AdminConnection => $"Host=127.0.0.1;Port={Port};Username={User};Password={Password};Database=postgres;Pooling=false";

        public static Cluster Start()
        {
            var bin = Binaries() ?? throw new InvalidOperationException("PostgreSQL is not installed: CI must install Debian's postgresql package");
            var folder = Directory.CreateTempSubdirectory("minigolf-postgres-").FullName;
            var data = Path.Combine(folder, "data");
            var passwordFile = Path.Combine(folder, "password");
            File.WriteAllText(passwordFile, Password);
            var root = Environment.UserName == "root";
            if (root) Run("chown", "-R", "postgres:postgres", folder);
            var port = FreePort();
            var c = new Cluster(bin, folder, port);
            c.As(root, "initdb", "-D", data, "-U", User, "--auth=scram-sha-256", "--pwfile=" + passwordFile, "--no-sync", "-E", "UTF8");
            c.As(root, "pg_ctl", "-D", data, "-l", Path.Combine(folder, "log"), "-w", "-t", "60",
                "-o", $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=on -c max_connections=300", "start");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => c.Stop(root, data);
            return c;
        }

        private void Stop(bool root, string data)
        {
            try { As(root, "pg_ctl", "-D", data, "-m", "immediate", "-w", "stop"); }
            catch (InvalidOperationException) { }
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }

        private void As(bool root, string tool, params string[] args)
        {
            var path = Path.Combine(bin, tool);
            if (root) Run("runuser", ["-u", "postgres", "--", path, .. args]);
            else Run(path, args);
        }

        private static void Run(string program, params string[] args)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = "/tmp" };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(120_000)) process.Kill();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result} {output.Result}");
        }

        private static int FreePort()
        {
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            return ((IPEndPoint)listener.LocalEndpoint).Port;
        }
    }
}
