/*
 * Tests the game's side of the online service against a real test server: sign-in, the outbox of
 * unsent reports, runs, world totals and a silent server. Service calls return at once and their
 * results arrive through callbacks, so the tests use Answer to wait for one result and Deliver to
 * pump callbacks until a condition holds. The account and the outbox live in the profile folder;
 * opening a second TestClient on the same profile plays the part of the game started again. Counts
 * read from the database show what the server really stored.
 */
using System.Net;
using System.Net.Sockets;
using Minigolf.Engine.Logging;
using Minigolf.Game.HolePlay;
using Minigolf.Online.Client;
using Minigolf.Online.Protocol;

namespace Minigolf.Tests.Server;

[Collection(ServerCollection.Name)]
public class ClientTests
{
    private static readonly string HoleInOne = GameServiceIds.achievement_hole_in_one;

    [Fact]
    public async Task The_game_signs_up_once_and_keeps_its_token_in_a_file_only_the_player_may_read()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        string profile;
        using (var game = new TestClient(server.Address))
        {
            // Kept beyond the client's life, so that the second client can open the same folder.
            profile = game.Profile;
            Assert.True(game.Answer(game.Service.Authenticate));
            Assert.Equal("Ada", game.Service.PlayerName);
            var file = Path.Combine(profile, AccountFile.FileName);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            // Signing out leaves the token on file; the second client below depends on that.
            game.Service.SignOut();
            Assert.True(game.Deliver(() => !game.Service.IsAuthenticated));
        }

        // The game started again signs in as the same player, whose token the server knows.
        using var again = new TestClient(server.Address, profile, name: "Someone else");
        // The stored account wins over the new name: no second sign-up takes place, and the server
        // still has one player.
        Assert.True(again.Answer(again.Service.Authenticate));
        Assert.Equal("Ada", again.Service.PlayerName);
        Assert.Equal(1L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM players"));
    }

    [Fact]
    public async Task A_name_taken_at_the_server_fails_the_sign_in_and_says_why()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        // Another player holds the name, and the game's new profile has no token to show, so it
        // has to sign up and is refused.
        await server.SignUp("Ada");
        using var game = new TestClient(server.Address);
        Assert.False(game.Answer(game.Service.Authenticate));
        Assert.False(game.Service.IsAuthenticated);
        Assert.Contains(game.Log.Lines, l => l.Contains("the name Ada is taken"));
    }

    [Fact]
    public async Task Reports_the_server_cannot_take_wait_in_the_outbox_and_go_out_once_when_the_game_starts_again()
    {
        var settings = TestServer.Fresh(TestServer.Sqlite);
        var server = await TestServer.Start(settings);
        // The port is kept because accounts and outbox entries belong to a server address. A
        // server that came back on another port would be a different one to the game.
        var port = new Uri(server.Address).Port;
        using var game = new TestClient(server.Address);
        Assert.True(game.Answer(game.Service.Authenticate));
        // Stopped only after the sign-in, so the game has a token and the reports fail for want of
        // a server alone.
        await server.DisposeAsync();

        // Not confirmed while it waits: the achievement stays unmarked.
        Assert.False(game.Answer(cb => game.Service.ReportProgress(HoleInOne, 100.0, cb)));
        // The same achievement reported twice while it waits takes up one place in the outbox, not
        // two.
        Assert.False(game.Answer(cb => game.Service.ReportProgress(HoleInOne, 100.0, cb)));
        Assert.Equal(1, game.Outbox.Count);
        Assert.Contains(HoleInOne, File.ReadAllText(Path.Combine(game.Profile, Outbox.FileName)));
        // Closed before the restart, so that the entry can only come from the file in the profile.
        game.Dispose();

        // The same settings bring back the same database, and with it the player whose token the
        // game holds.
        await using var back = await TestServer.Start(settings with { Listen = $"http://127.0.0.1:{port}" });
        using var restarted = new TestClient(back.Address, game.Profile);
        // The waiting report goes out without a call to Authenticate; opening the profile and
        // delivering callbacks is enough.
        Assert.True(restarted.Deliver(() => restarted.Outbox.Count == 0));
        Assert.Equal(1L, PlayerTests.Scalar(back, "SELECT COUNT(*) FROM achievements"));
        Assert.Equal(1L, PlayerTests.Scalar(back, "SELECT COUNT(*) FROM reports"));
        // Reported once more, the server has it already: now it is confirmed.
        Assert.True(restarted.Answer(restarted.Service.Authenticate));
        Assert.True(restarted.Answer(cb => restarted.Service.ReportProgress(HoleInOne, 100.0, cb)));
    }

    [Fact]
    public async Task A_report_whose_answer_was_lost_is_sent_again_and_stored_once()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var profile = Directory.CreateTempSubdirectory("minigolf-profile-").FullName;
        using (var first = new TestClient(server.Address, profile))
            Assert.True(first.Answer(first.Service.Authenticate));
        // The report reached the server, but the game was gone before the answer came back.
        var account = AccountFile.Open(profile, GameLog.Captured()).Of(server.Address)!;
        // The lost answer is staged by hand: the entry is put in the outbox file, then sent
        // through a bare client that does not touch the outbox. The server has the report while
        // the profile still lists it as unsent.
        var entry = new OutboxEntry("lost-answer-1", server.Address, ApiPaths.Runs, "run:hole-1.1", DateTimeOffset.UtcNow,
            GamesServiceClient.Json(new RunReport("lost-answer-1", "hole-1.1", 2, ClaimedStrokes.Replay(2))));
        Outbox.Open(profile, GameLog.Captured()).Put(entry);
        using (var client = new GamesServiceClient(server.Address, TestClient.Quick))
            Assert.True((await client.Report(entry, account.Token)).Value!.IsAccepted);

        using var again = new TestClient(server.Address, profile);
        // The entry goes out again under the same id. The server must answer it as taken, or it
        // would stay in the outbox, yet must not store it a second time.
        Assert.True(again.Deliver(() => again.Outbox.Count == 0));
        Assert.Equal(1L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM reports"));
    }

    [Fact]
    public async Task Runs_go_to_the_server_with_their_replay_and_a_refused_one_leaves_the_outbox()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        using var game = new TestClient(server.Address);
        Assert.True(game.Answer(game.Service.Authenticate));
        Assert.True(game.Answer(cb => game.Service.ReportRun("1.4", 3, ClaimedStrokes.Replay(3), cb)));
        // The replay proves 3 strokes and the report claims 2. A refusal is final, so the entry is
        // dropped, whereas a report that found no server is kept.
        Assert.False(game.Answer(cb => game.Service.ReportRun("1.5", 2, ClaimedStrokes.Replay(3), cb)));
        Assert.Equal(0, game.Outbox.Count);
        Assert.Contains(game.Log.Lines, l => l.Contains("the replay takes 3 strokes, not 2"));
    }

    [Fact]
    public async Task A_worlds_total_the_server_lacks_goes_as_the_round_of_the_profiles_best_runs_and_only_then()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        using var game = new TestClient(server.Address);
        var rounds = 0;
        // Asked for when the server lacks a reported total. The counter shows how often a whole
        // round was built, here from 18 holes of 3 strokes, 54 in all.
        game.Service.RoundSource = world =>
        {
            rounds++;
            return Enumerable.Range(1, 18).Select(h => new RoundRun(h, 3, ClaimedStrokes.Replay(3))).ToList();
        };
        Assert.True(game.Answer(game.Service.Authenticate));
        var board = GameServiceIds.leaderboard_ice_land;
        Assert.True(game.Answer(cb => game.Service.ReportScore(54, board, cb)));
        Assert.Equal(54, (await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/world-2", null)).Top[0].Score);
        // The server has the total now: a report of it sends nothing more.
        Assert.True(game.Answer(cb => game.Service.ReportScore(54, board, cb)));
        Assert.Equal(1, rounds);
        // A better total follows its hole's run: while the run waits to go, no round goes instead.
        bool? run = null;
        // One stroke better on one hole: 54 - 3 + 2 = 53. The answer is not awaited here, so the
        // run is still on its way when the total is reported.
        game.Service.ReportRun("2.3", 2, ClaimedStrokes.Replay(2), taken => run = taken);
        // Not confirmed yet, because the run that makes the total 53 has not been taken.
        Assert.False(game.Answer(cb => game.Service.ReportScore(53, board, cb)));
        Assert.True(game.Deliver(() => run == true));
        // With the run stored, the server has reached 53 by itself, so the report is confirmed and
        // no second round is built.
        Assert.True(game.Answer(cb => game.Service.ReportScore(53, board, cb)));
        Assert.Equal(1, rounds);
        Assert.Equal(53, (await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/world-2", null)).Top[0].Score);
    }

    [Fact]
    public async Task A_server_that_never_answers_holds_up_nothing_the_game_does()
    {
        // A server that takes the connection and then says nothing, until the test lets it go.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/";
        using var game = new TestClient(address);
        bool? signedIn = null;

        game.Service.Authenticate(ok => signedIn = ok);
        game.Service.ReportProgress(HoleInOne, 100.0, _ => { });
        game.Service.ShowLeaderboardUI();
        // Waits until the game has really connected, and keeps the connection open so that its
        // request hangs instead of failing.
        using var held = await silent.AcceptTcpClientAsync();
        // The calls came back at once; the frames go on, with nothing to deliver yet.
        for (var frame = 0; frame < 30; frame++) game.Callbacks.Deliver();
        Assert.Null(signedIn);

        // Gone now: the held request fails, and so does the try after it.
        silent.Stop();
        // Closed after the listener has stopped, so that the next try finds nobody to connect to.
        // The sign-in then ends with false instead of hanging again.
        held.Close();
        Assert.True(game.Deliver(() => signedIn != null));
        Assert.False(signedIn);
    }
}
