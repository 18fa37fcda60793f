namespace Minigolf.Online.Client;

/// <summary>
/// The player's account at one games server: who the server knows them as, the token it issued,
/// and whether the player is signed in there (signing out keeps the token, so that signing in
/// again is the same player).
/// </summary>
public sealed record ServiceAccount(string Server, long PlayerId, string Name, string Token, bool SignedIn);
