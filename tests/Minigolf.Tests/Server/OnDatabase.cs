using System.Reflection;
using Xunit.Sdk;

namespace Minigolf.Tests.Server;

/// <summary>Runs the test on a SQLite file.</summary>
public sealed class OnSqliteAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[TestServer.Sqlite]];
}

/// <summary>Runs the test on the tests' own PostgreSQL; skipped with the reason where there is none (never under CI).</summary>
public sealed class OnPostgresAttribute : DataAttribute
{
    public OnPostgresAttribute() => Skip = TestPostgres.SkipReason;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[TestServer.Postgres]];
}
