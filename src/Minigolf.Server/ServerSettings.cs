using System.Net;
using Minigolf.Server.Storage;

namespace Minigolf.Server;

/// <summary>How a server runs: where it listens, its database, its courses, and the sizes of its queue and limits.</summary>
public sealed record ServerSettings
{
    public const string DefaultListen = "http://127.0.0.1:5080";

    /// <summary>The addresses to listen on, as URLs; port 0 takes a free port.</summary>
    public string Listen { get; init; } = DefaultListen;

    public required DatabaseAddress Database { get; init; }

    /// <summary>The folder of the course files the runs are checked on.</summary>
    public required string Content { get; init; }

    /// <summary>How many runs are checked at once: one a core. A server with none only queues runs, for the others of its database to check.</summary>
    public int Verifiers { get; init; } = Environment.ProcessorCount;

    /// <summary>The most runs waiting to be checked, over every server of the database; more are refused "busy" until the queue drains.</summary>
    public int QueueCapacity { get; init; } = 1000;

    /// <summary>How long a request that sent a run waits for its verdict before it answers "checking".</summary>
    public TimeSpan AnswerWait { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long a worker holds a run it claimed; a run held longer goes to the next worker (its server has stopped).</summary>
    public TimeSpan Lease { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How often the queue is looked at for runs that no request of this server woke a worker for.</summary>
    public TimeSpan PollInterval { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>The most requests a minute from one address, and with one player's token.</summary>
    public int RatePerAddress { get; init; } = 600;
    public int RatePerPlayer { get; init; } = 240;

    /// <summary>How often this server hands its request counts to the database, where the other servers see them.</summary>
    public TimeSpan RateFlushInterval { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>Proxies (a load balancer) whose X-Forwarded-For header names the client's address.</summary>
    public IReadOnlyList<IPAddress> TrustedProxies { get; init; } = [];
}
