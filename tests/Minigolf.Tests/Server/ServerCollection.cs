namespace Minigolf.Tests.Server;

/// <summary>
/// The tests that start games servers run one after another, and apart from the rest of the
/// suite: each starts a server, its workers and its connections, whose answers are waited for
/// on the test process's thread pool. Side by side with the tests that play whole worlds on every
/// core, a server starved of threads took longer to answer a sign-up than a client waits.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServerCollection
{
    public const string Name = "Games servers";
}
