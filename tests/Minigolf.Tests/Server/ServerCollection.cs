namespace Minigolf.Tests.Server;

/// <summary>
/// The tests that start games servers run one after another, not side by side: each starts a
/// server, its workers and its connections, and on a busy machine a dozen at once starve one
/// another (and the rest of the suite) of the time their answers are waited for.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ServerCollection
{
    public const string Name = "Games servers";
}
