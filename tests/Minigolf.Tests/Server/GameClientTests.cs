/*
 * Drives the game's hole flow and main menu on a headless host against a real server on the local
 * machine, and checks what the player sees as well as what the server stores. A test puts a games
 * service on the host's runtime, signs in, and then acts as the game or the player would. The game
 * moves only as its host is stepped, so an answer from the server is awaited with
 * TestClient.StepUntil and not with a bare await. Rounds of other players are posted straight to
 * the server, past the game.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Services;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Online.Client;
using Minigolf.Online.Protocol;
using System.Numerics;
using Minigolf.Server.Verification;
using Minigolf.Tests.Game.HolePlay;
using Minigolf.Tests.Game.Menus;
using Minigolf.Tests.Game.Replays;
using Minigolf.Tests.Game.Records;

namespace Minigolf.Tests.Server;

/// <summary>The game's own hole flow and menu on a games server.</summary>
[Collection(ServerCollection.Name)]
public class GameClientTests
{
    [Fact]
    public async Task An_achievement_is_marked_only_once_the_server_has_it()
    {
        // Kept in a variable because the second server must start on the same database, where the
        // account made by the first one still stands.
        var settings = TestServer.Fresh(TestServer.Sqlite);
        var server = await TestServer.Start(settings);
        // The client holds on to the address it was made with, so the server that comes back has
        // to listen on this same port.
        var port = new Uri(server.Address).Port;
        var world = new RecordsWorld(RecordsWorld.OneHole());
        var host = world.Host;
        using var game = new TestClient(server.Address, callbacks: host.Runtime.ServiceCallbacks);
        host.Runtime.GamesService = game.Service;
        Assert.True(game.Answer(game.Service.Authenticate));
        // Stopped only after the sign-in: the hole in one must meet a client that has an account
        // but no server to reach.
        await server.DisposeAsync();

        // A hole in one with the server away: the report waits in the outbox and nothing is marked.
        world.Finish(1);
        // The count alone would show only that a report was queued; the log line shows that the
        // client has also noted it as waiting, so the check for a missing mark does not come too
        // early.
        Assert.True(TestClient.StepUntil(host, () => game.Outbox.Count == 1 && game.Log.Lines.Any(l => l.Contains("reports wait in the outbox"))));
        host.Step(5);
        Assert.False(world.Records.HasKey(RecordKeys.AchievementMark(1)));

        // The server is back: the waiting report goes out, and the next hole in one, still unmarked,
        // reports again; the mark follows the server's word, and the server has the achievement once.
        await using var back = await TestServer.Start(settings with { Listen = $"http://127.0.0.1:{port}" });
        world.Finish(1);
        Assert.True(TestClient.StepUntil(host, () => world.Records.HasKey(RecordKeys.AchievementMark(1))));
        Assert.Equal(0, game.Outbox.Count);
        // Two holes in one were reported, one from the outbox and one fresh, yet the table holds a
        // single row.
        Assert.Equal(1L, PlayerTests.Scalar(back, "SELECT COUNT(*) FROM achievements"));
    }

    [Fact]
    public async Task Erasing_all_progress_leaves_the_account_and_its_token()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        using var menu = new MenuGame();
        var runtime = menu.Host.Runtime;
        var profile = Directory.CreateTempSubdirectory("minigolf-profile-").FullName;
        var choice = GamesServiceChoice.Install(runtime, profile, server.Address, "Ada", refuseSignIn: false);
        using var _ = menu.Start();
        // The sign-in needs steps of the game to finish; before that, the account file read below
        // might not be there yet.
        Assert.True(TestClient.StepUntil(menu.Host, () => runtime.GamesService.IsAuthenticated));
        var file = Path.Combine(profile, AccountFile.FileName);
        // The whole text is kept, so a change to anything in the file, not just to the token,
        // fails the test.
        var before = File.ReadAllText(file);

        // Calls the handler of the confirming button directly, without opening the dialog; the two
        // steps after it let the reset take effect before the file is read again.
        menu.Scene.Find("MainMenu")!.GetComponent<MainMenu>()!.ClicOnYesResetButton();
        menu.Host.Step(2);
        Assert.Equal(before, File.ReadAllText(file));
        Assert.True(runtime.GamesService.IsAuthenticated);
        Assert.Equal(server.Address, choice.Server);
    }

    [Fact]
    public async Task The_leaderboards_screen_shows_the_shared_board_with_the_players_rank()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var world = new RecordsWorld(RecordsWorld.OneHole());
        var host = world.Host;
        using var game = new TestClient(server.Address, callbacks: host.Runtime.ServiceCallbacks);
        host.Runtime.GamesService = game.Service;
        ServiceScreens.Attach(host.Runtime);
        Assert.True(game.Answer(game.Service.Authenticate));
        // The game's own token, so that the round posted past the game below counts for the player
        // it is signed in as.
        var ada = game.Accounts.Of(server.Address)!.Token;
        var bob = await server.SignUp("Bob");
        // Bob's 18 holes of 3 strokes make 54 and Ada's 18 of 4 make 72. Fewer strokes rank
        // higher, so Ada is second of two.
        await Round(server, bob, "round-bob-1", 3);
        await Round(server, ada, "round-ada-1", 4);

        // The screen opens at once, saying what it waits for.
        game.Service.ShowLeaderboardUI();
        // Read before any step of the host, so the note must be there by the time
        // ShowLeaderboardUI returns.
        Assert.Equal(RemoteGamesService.FetchingNote, Text(host, ServiceScreens.NoteName));
        // The order of the two conditions matters: the label is looked up only once the note is
        // gone, and Text throws when there is no such object.
        Assert.True(TestClient.StepUntil(host, () => host.Scene.Find(ServiceScreens.NoteName) == null && Text(host, "Leaderboard1Best") != ""));
        Assert.Equal("Best total 72 strokes", Text(host, "Leaderboard1Best"));
        Assert.StartsWith("rank 2 of 2, set on ", Text(host, "Leaderboard1Date"));
        Assert.Equal("Top: 1. Bob 54   2. Ada 72", Text(host, "Leaderboard1Top"));
        // Both rounds were of world 1, so the second row has no total to show.
        Assert.Equal("No total yet", Text(host, "Leaderboard2Best"));
    }

    /// <summary>
    /// Reports a full round of world 1 for the token's player, with the same strokes on all 18
    /// holes and a replay that proves just that number, so the total is 18 times the strokes.
    /// </summary>
    private static Task Round(TestServer server, string token, string id, int strokes) =>
        server.Send<SubmissionStatus>(HttpMethod.Post, ApiPaths.Rounds,
            new RoundReport(id, 1, Enumerable.Range(1, 18).Select(h => new RoundRun(h, strokes, ClaimedStrokes.Replay(strokes))).ToList()), token);

    /// <summary>
    /// Throws when the object or its label is missing, so a wait on a label that may not exist yet
    /// must first check that it does.
    /// </summary>
    internal static string Text(HeadlessHost host, string name) => host.Scene.Find(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public async Task A_server_typed_on_the_settings_screen_takes_the_game_there_and_a_bad_one_is_told()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        using var menu = new MenuGame();
        var runtime = menu.Host.Runtime;
        var profile = Directory.CreateTempSubdirectory("minigolf-profile-").FullName;
        // Without a server the game starts on the local service, which is checked below before
        // anything is typed.
        GamesServiceChoice.Install(runtime, profile, server: null, playerName: "Grace", refuseSignIn: false);
        using var _ = menu.Start();
        menu.Host.Step(3);
        menu.Click("ButtonSettings");
        menu.Settle();
        Assert.IsType<LocalGamesService>(runtime.GamesService);

        // The part after the colon is no port number, so the address is refused with a message and
        // the local service stays in place.
        Type(menu, MainMenu.ServerFieldName, "localhost:nothing");
        Assert.Contains("is not a games server's address", Text(menu.Host, MainMenu.ServiceStatusName));
        Assert.IsType<LocalGamesService>(runtime.GamesService);

        // Type does not clear the field, so the refused text is emptied here before the good
        // address is typed.
        menu.Component<TextField>(MainMenu.ServerFieldName).Typed = "";
        Type(menu, MainMenu.ServerFieldName, server.Address);
        // The line names both the server and the player, so waiting for it covers the sign-in as
        // well as the change of service.
        Assert.True(TestClient.StepUntil(menu.Host, () => Text(menu.Host, MainMenu.ServiceStatusName) == $"Reporting to {server.Address}, signed in as Grace"));
        Assert.IsType<RemoteGamesService>(runtime.GamesService);
        // The choice is kept for the next start of the game.
        Assert.Contains(server.Address, File.ReadAllText(Path.Combine(profile, GamesServiceChoice.FileName)));
        (runtime.GamesService as IDisposable)?.Dispose();
    }

    // Types into a field as a player does: a press on it, the text, Enter.
    private static void Type(MenuGame menu, string field, string text)
    {
        // The press gives the field the focus. The text, the key going down and the key coming up
        // each get a step of their own, so the game sees them in separate frames.
        menu.Click(field);
        menu.Host.Input.Type(text);
        menu.Host.Step();
        menu.Host.Input.KeyDown(Key.Enter);
        menu.Host.Step();
        menu.Host.Input.KeyUp(Key.Enter);
        menu.Host.Step();
    }

    [Fact]
    public async Task A_hole_played_in_the_game_goes_to_the_server_with_its_replay_which_proves_it()
    {
        // The picked level is set in the records handed to the world, so that it plays hole 1.2,
        // whose board is read at the end.
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 2));
        // The server checks runs on the very course the game plays.
        await using var server = await TestServer.Start(TestServer.Fresh(TestServer.Sqlite), new ReplayVerifier([world.File, null, null]));
        var host = world.Host;
        using var game = new TestClient(server.Address, callbacks: host.Runtime.ServiceCallbacks);
        host.Runtime.GamesService = game.Service;
        Assert.True(game.Answer(game.Service.Authenticate));

        host.Step(30);
        ReplayRunTests.PlayInto(host, world.Manager, 2, Vector2.Zero);
        // Taken from the game and not written as a number, so the test holds the server to
        // whatever count the game itself arrived at.
        var strokes = world.Manager.nbShot;
        var ada = game.Accounts.Of(server.Address)!.Token;
        // An empty outbox alone proves nothing, as it is also empty before the report is queued;
        // the stored row shows that the run arrived and was accepted.
        Assert.True(TestClient.StepUntil(host, () => game.Outbox.Count == 0 && PlayerTests.Scalar(server, "SELECT COUNT(*) FROM scores") is 1L));
        Assert.Equal(strokes, (await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/hole-1.2", null, ada)).You!.Score);
    }
}
