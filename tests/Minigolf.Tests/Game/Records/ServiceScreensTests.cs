/*
 * Checks the achievements and leaderboards screens by opening them through the games service and
 * reading their labels out of the scene. World builds the game, chooses the service and attaches
 * the screens; Text and Open then look objects up by name. A step follows every show or close
 * before the scene is read. Dates are predictable because the service takes its time from the
 * world's manual clock.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Services;
using Minigolf.Engine.Ui;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Records;

public class ServiceScreensTests
{
    /// <summary>
    /// In the refusing case the runtime gets a separate in-memory service, so world.Service is then
    /// not the one the screens show. Otherwise it is world.Service itself, put in place of the
    /// recorder, and nothing lands in Reports.
    /// </summary>
    private static RecordsWorld World(bool signedIn = true, bool refuse = false)
    {
        var world = new RecordsWorld(RecordsWorld.OneHole(), signedIn: signedIn);
        var runtime = world.Host.Runtime;
        runtime.GamesService = refuse ? LocalGamesService.InMemory(runtime.ServiceCallbacks, world.Host.Log, world.Clock, refuseSignIn: true) : world.Service;
        ServiceScreens.Attach(runtime);
        return world;
    }

    /// <summary>
    /// Throws when the object or its label is missing, so a label that was never built fails the
    /// test; Open returns null instead, which lets a test check that a screen is closed.
    /// </summary>
    private static string Text(HeadlessHost host, string name) => host.Scene.Find(name)!.GetComponent<Label>()!.Text;

    private static GameObject? Open(HeadlessHost host) => host.Scene.Find(ServiceScreens.RootName);

    [Fact]
    public void The_achievements_screen_lists_all_eleven_with_what_earns_them_and_when_each_was_unlocked()
    {
        var world = World();
        var service = world.Service;
        service.ReportProgress(GameServiceIds.achievement_green_hills, 100.0, _ => { });
        world.Host.Runtime.GamesService.ShowAchievementsUI();
        world.Host.Step();

        var host = world.Host;
        Assert.Equal(ServiceScreens.SortOrder, Open(host)!.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("Signed in as Local player", Text(host, "ServiceScreenPlayer"));
        // The labels count from 1 and the catalogue from 0. Only the third entry was reported, so
        // the other ten must read as locked.
        for (var n = 1; n <= 11; n++)
        {
            var a = AchievementsCatalog.All[n - 1];
            Assert.Equal(a.Name, Text(host, $"Achievement{n}Name"));
            Assert.Equal(a.Description, Text(host, $"Achievement{n}Description"));
            Assert.Equal(n == 3 ? "Unlocked 2026-03-14 09:26" : "Locked", Text(host, $"Achievement{n}Status"));
        }
    }

    [Fact]
    public void The_leaderboards_screen_shows_each_best_total_with_its_date()
    {
        var world = World();
        world.Service.ReportScore(61, GameServiceIds.leaderboard_ice_land, _ => { });
        world.Host.Runtime.GamesService.ShowLeaderboardUI();
        world.Host.Step();

        var host = world.Host;
        Assert.Equal("Ice Land", Text(host, "Leaderboard2Name"));
        Assert.Equal("Best total 61 strokes", Text(host, "Leaderboard2Best"));
        Assert.Equal("set on 2026-03-14", Text(host, "Leaderboard2Date"));
        Assert.Equal("No total yet", Text(host, "Leaderboard1Best"));
        Assert.Equal("No total yet", Text(host, "Leaderboard3Best"));
    }

    [Theory]
    [InlineData(false, "Not signed in: sign in to unlock achievements and post scores")]
    [InlineData(true, "Not signed in: sign-in is refused on this computer, so nothing is unlocked or posted")]
    public void Signed_out_or_refused_the_screens_say_so_and_show_no_progress(bool refuse, string line)
    {
        var world = World(signedIn: false, refuse: refuse);
        world.Host.Runtime.GamesService.ShowAchievementsUI();
        world.Host.Step();
        Assert.Equal(line, Text(world.Host, "ServiceScreenPlayer"));
        Assert.Equal("not signed in", Text(world.Host, "Achievement1Status"));

        // Opened while the achievements screen is still up: the count below must find one root, so
        // the second screen takes the place of the first and does not stack on it.
        world.Host.Runtime.GamesService.ShowLeaderboardUI();
        world.Host.Step();
        Assert.Equal("not signed in", Text(world.Host, "Leaderboard1Best"));
        var open = 0;
        foreach (var root in world.Host.Scene.RootObjects)
            if (root.Name == ServiceScreens.RootName) open++;
        Assert.Equal(1, open);
    }

    [Fact]
    public void A_screen_closes_with_its_button_and_with_escape_and_keeps_touches_from_the_ball_while_open()
    {
        var world = World();
        var host = world.Host;
        host.Runtime.GamesService.ShowAchievementsUI();
        host.Step();

        // A drag across the open screen shoots nothing.
        var ball = world.BallPosition;
        // The same full-length drag sends the ball off in play, so an unchanged stroke count and
        // position show that the screen took the touch.
        BallShots.Shoot(host, Vector2.UnitX, WorldSettings.MaxDragDistance);
        host.Step(10);
        Assert.Equal(0, world.Manager.nbShot);
        Assert.Equal(ball, world.BallPosition);

        var close = UiEvents.FindCentre(host.Scene, ServiceScreens.CloseButtonName)!.Value;
        // Press and release fall in different frames, as in a real click.
        host.Input.Down(close);
        host.Step();
        host.Input.Up();
        host.Step(2);
        Assert.Null(Open(host));

        host.Runtime.GamesService.ShowLeaderboardUI();
        host.Step();
        Assert.NotNull(Open(host));
        // Escape goes in through a single frame's sample with the pointer up, so no touch can be
        // what closes the screen.
        host.Loop.RunFrame(HeadlessHost.FrameTime, new PointerSample(Vector2.Zero, false, false, Keys: Key.Escape));
        host.Step();
        Assert.Null(Open(host));
    }
}
