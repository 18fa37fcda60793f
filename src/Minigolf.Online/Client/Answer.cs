namespace Minigolf.Online.Client;

public enum AnswerKind
{
    /// <summary>The server answered with what was asked, and it holds up.</summary>
    Ok,
    /// <summary>The server turned the request down for good (a bad report, a taken name): sending it again changes nothing.</summary>
    Refused,
    /// <summary>The server does not know the token: the player has to sign in again.</summary>
    Unauthorized,
    /// <summary>No answer worth the name (no server, no network, a timeout, a server error, an answer that does not hold up): try later.</summary>
    Unreachable,
}

/// <summary>A games server's answer to one request, checked: the message, or why there is none.</summary>
public readonly record struct Answer<T>(AnswerKind Kind, T? Value, string? Reason) where T : class
{
    public bool IsOk => Kind == AnswerKind.Ok;

    public static Answer<T> Ok(T value) => new(AnswerKind.Ok, value, null);
}
