using Minigolf.Engine.Logging;

namespace Minigolf.Online.Client;

/// <summary>
/// Signing in at a games server: with the account the profile has there, asked after at the
/// server (which may no longer know it: the player then signs up again), or signed in all the
/// same while the server cannot be reached, reports waiting in the outbox; without one, signing
/// up under the player's name, which the server may refuse (the name is taken).
/// </summary>
internal sealed class ServerSignIn(GamesServiceClient client, AccountFile accounts, GameLog log, Action<string> debug)
{
    public async Task<bool> Run(string playerName)
    {
        var server = client.Server;
        if (accounts.Of(server) is { } account)
        {
            var me = await client.Me(account.Token);
            switch (me.Kind)
            {
                case AnswerKind.Ok when me.Value!.Id == account.PlayerId:
                    accounts.Put(account with { Name = me.Value.Name, SignedIn = true });
                    debug("signed in as " + me.Value.Name);
                    return true;
                case AnswerKind.Unreachable:
                    accounts.Put(account with { SignedIn = true });
                    debug($"signed in as {account.Name}; {me.Reason}");
                    return true;
                default:
                    log.Info($"games service: {server} no longer knows the account of {account.Name}: signing up again");
                    break;
            }
        }
        var answer = await client.SignUp(playerName);
        if (!answer.IsOk)
        {
            log.Info($"games service: cannot sign up as {playerName} at {server}: {answer.Reason}");
            return false;
        }
        var issued = answer.Value!;
        accounts.Put(new ServiceAccount(server, issued.Player.Id, issued.Player.Name, issued.Token, SignedIn: true));
        debug($"signed up as {issued.Player.Name}");
        return true;
    }
}
