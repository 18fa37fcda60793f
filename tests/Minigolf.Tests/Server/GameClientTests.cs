using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Online.Client;
using Minigolf.Tests.Game.Menus;
using Minigolf.Tests.Game.Records;

namespace Minigolf.Tests.Server;

/// <summary>The game's own hole flow and menu on a games server.</summary>
public class GameClientTests
{
    [Fact]
    public async Task An_achievement_is_marked_only_once_the_server_has_it()
    {
        var settings = TestServer.Fresh(TestServer.Sqlite);
        var server = await TestServer.Start(settings);
        var port = new Uri(server.Address).Port;
        var world = new RecordsWorld(RecordsWorld.OneHole());
        var host = world.Host;
        using var game = new TestClient(server.Address, callbacks: host.Runtime.ServiceCallbacks);
        host.Runtime.GamesService = game.Service;
        Assert.True(game.Answer(game.Service.Authenticate));
        await server.DisposeAsync();

        // A hole in one with the server away: the report waits in the outbox and nothing is marked.
        world.Finish(1);
        Assert.True(TestClient.StepUntil(host, () => game.Outbox.Count == 1 && game.Log.Lines.Any(l => l.Contains("reports wait in the outbox"))));
        host.Step(5);
        Assert.False(world.Records.HasKey(RecordKeys.AchievementMark(1)));

        // The server is back: the waiting report goes out, and the next hole in one, still unmarked,
        // reports again; the mark follows the server's word, and the server has the achievement once.
        await using var back = await TestServer.Start(settings with { Listen = $"http://127.0.0.1:{port}" });
        world.Finish(1);
        Assert.True(TestClient.StepUntil(host, () => world.Records.HasKey(RecordKeys.AchievementMark(1))));
        Assert.Equal(0, game.Outbox.Count);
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
        Assert.True(TestClient.StepUntil(menu.Host, () => runtime.GamesService.IsAuthenticated));
        var file = Path.Combine(profile, AccountFile.FileName);
        var before = File.ReadAllText(file);

        menu.Scene.Find("MainMenu")!.GetComponent<MainMenu>()!.ClicOnYesResetButton();
        menu.Host.Step(2);
        Assert.Equal(before, File.ReadAllText(file));
        Assert.True(runtime.GamesService.IsAuthenticated);
        Assert.Equal(server.Address, choice.Server);
    }
}
