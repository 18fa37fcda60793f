namespace Minigolf.Online.Protocol;

/// <summary>Signing up: the name the player goes by. The answer carries the token, the only time it is ever sent.</summary>
public sealed record SignUpRequest(string Name)
{
    public string? Problem() => Checks.Name(Name);
}

public sealed record PlayerInfo(long Id, string Name)
{
    public string? Problem() => Id > 0 ? Checks.Name(Name) : "a player's id is a positive number";
}

public sealed record SignUpAnswer(PlayerInfo Player, string Token)
{
    public string? Problem() => Player == null ? "the answer names no player" : Checks.First(Player.Problem(), Tokens.Problem(Token));
}

/// <summary>An achievement the player unlocked, and when the server first heard of it.</summary>
public sealed record UnlockedAchievement(string Id, DateTimeOffset UnlockedAt)
{
    public string? Problem() => Checks.Identifier(Id, "achievement");
}

public sealed record AchievementList(IReadOnlyList<UnlockedAchievement> Achievements)
{
    public string? Problem()
    {
        if (Achievements == null) return "the answer lists no achievements";
        foreach (var a in Achievements)
        {
            if (a == null) return "an achievement is missing";
            if (a.Problem() is { } p) return p;
        }
        return null;
    }
}

/// <summary>What an answer that refuses a request says.</summary>
public sealed record ApiError(string Error);
