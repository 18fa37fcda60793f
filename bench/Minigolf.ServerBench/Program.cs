using Minigolf.ServerBench;

// The games server against a bare ASP.NET Core endpoint, on loopback only, each in a process of
// its own: bench/server-bench.sh builds it in Release and runs every figure.
//   Minigolf.ServerBench reads DATABASE [ROUNDS]     board reads under 200 clients
//   Minigolf.ServerBench bare --listen URL           the bare endpoint alone
// A PostgreSQL DATABASE (postgres://...) takes its password from MINIGOLF_DATABASE_PASSWORD.
var command = args.Length > 0 ? args[0] : "";
var rest = args.Length > 0 ? args[1..] : [];
switch (command)
{
    case "bare":
        return BareEndpoint.Run(rest);
    case "reads" when rest.Length >= 1:
        ReadLatency.Run(rest[0], Environment.GetEnvironmentVariable, rest.Length > 1 ? int.Parse(rest[1]) : 3, Console.Out);
        return 0;
    default:
        Console.Error.WriteLine("usage: Minigolf.ServerBench reads DATABASE [ROUNDS] | bare --listen URL");
        return 2;
}
