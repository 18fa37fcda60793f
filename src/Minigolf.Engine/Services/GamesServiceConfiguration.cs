namespace Minigolf.Engine.Services;

/// <summary>
/// How the games-service client is set up. The game asks for nothing beyond the defaults; a
/// remote client reads its own options (scopes, pop-up placement) from here.
/// </summary>
public sealed record GamesServiceConfiguration
{
    public static GamesServiceConfiguration Default { get; } = new();
}
