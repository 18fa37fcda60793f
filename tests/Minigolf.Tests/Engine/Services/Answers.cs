namespace Minigolf.Tests.Engine.Services;

/// <summary>Collects the answers of service calls, in the order they arrive.</summary>
internal sealed class Answers
{
    public List<(string Call, bool Result)> Received { get; } = new();

    public Action<bool> For(string call) => result => Received.Add((call, result));

    public bool Of(string call) => Received.Single(r => r.Call == call).Result;
}
