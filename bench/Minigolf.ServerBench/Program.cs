using Minigolf.ServerBench;
using Minigolf.Server.Storage;

// The games server against a bare ASP.NET Core endpoint, on loopback only, each in a process of
// its own: bench/server-bench.sh builds it in Release and runs every figure.
//   Minigolf.ServerBench reads DATABASE [ROUNDS]         board reads under 200 clients
//   Minigolf.ServerBench submissions DATABASE [ROUNDS]   accepted proven runs a second
//   Minigolf.ServerBench kill DATABASE [KILLS]           kill -9 during writes loses no accepted score
//   Minigolf.ServerBench bare --listen URL               the bare endpoint alone
// A PostgreSQL DATABASE (postgres://...) takes its password from MINIGOLF_DATABASE_PASSWORD.
var command = args.Length > 0 ? args[0] : "";
var rest = args.Length > 0 ? args[1..] : [];
int Count(int fallback) => rest.Length > 1 ? int.Parse(rest[1]) : fallback;
var passing = new Dictionary<string, string>();
if (Environment.GetEnvironmentVariable(DatabaseAddress.PasswordVariable) is { } password) passing[DatabaseAddress.PasswordVariable] = password;
switch (command)
{
    case "bare":
        return BareEndpoint.Run(rest);
    case "reads" when rest.Length >= 1:
        ReadLatency.Run(rest[0], Environment.GetEnvironmentVariable, Count(3), Console.Out);
        return 0;
    case "submissions" when rest.Length >= 1:
        SubmissionRate.Run(rest[0], passing, GoldRuns.Load(), Count(3), Console.Out);
        return 0;
    case "kill" when rest.Length >= 1:
        var kept = KillDuringWrites.Run(rest[0], passing, GoldRuns.Load(), Count(3), Console.Out);
        Console.WriteLine(kept ? "no accepted score was lost" : "ACCEPTED SCORES WERE LOST");
        return kept ? 0 : 1;
    default:
        Console.Error.WriteLine("usage: Minigolf.ServerBench reads|submissions|kill DATABASE [ROUNDS] | bare --listen URL");
        return 2;
}
