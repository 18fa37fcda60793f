namespace Minigolf.Tests.Window;

/// <summary>Raylib has one window per process: window tests run one at a time, apart from the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
