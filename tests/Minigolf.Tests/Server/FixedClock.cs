namespace Minigolf.Tests.Server;

/// <summary>A calendar that stands still (timers still run in real time): a test's minute of request counts never ends halfway.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedClock MidMinute = new(new DateTimeOffset(2027, 1, 5, 12, 30, 30, TimeSpan.Zero));

    public override DateTimeOffset GetUtcNow() => now;
}
