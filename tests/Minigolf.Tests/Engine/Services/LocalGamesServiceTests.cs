using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Engine.Services;

public class LocalGamesServiceTests
{
    /// <summary>
    /// Both identifiers are spelled out again in the expected file and log texts below, so a change
    /// here must be made there too.
    /// </summary>
    private const string Achievement = "test.achievement.first";
    private const string Board = "test.leaderboard.world";

    private static (HeadlessHost Host, LocalGamesService Service, ManualClock Clock) InMemory(bool refuse = false)
    {
        var host = new HeadlessHost();
        var clock = new ManualClock();
        // The service must share the queue of the host's own runtime; otherwise host.Step would
        // not deliver its answers.
        var service = LocalGamesService.InMemory(host.Runtime.ServiceCallbacks, host.Log, clock, refuse);
        host.Runtime.GamesService = service;
        return (host, service, clock);
    }

    /// <summary>
    /// Reports a full achievement and a score of 54, in that order, which the tests comparing whole
    /// answer lists rely on. The suffix keeps names apart when a test reports twice, because
    /// Answers.Of fails on a name received more than once.
    /// </summary>
    private static void ReportBoth(IGamesService service, Answers answers, string suffix = "")
    {
        service.ReportProgress(Achievement, 100.0, answers.For("achievement" + suffix));
        service.ReportScore(54, Board, answers.For("score" + suffix));
    }

    [Fact]
    public void An_answer_comes_on_the_loop_the_frame_after_a_call_from_a_component_and_only_once()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Caller", scene => scene.CreateObject("Caller").AddComponent<SignInCaller>());
        host.Load("Caller");

        // More frames than the answer needs, so that a second call or a repeated answer would show
        // up in the list.
        host.Step(5);

        var caller = host.Scene.Find("Caller")!.GetComponent<SignInCaller>()!;
        Assert.Equal(1, caller.CalledInFrame);
        Assert.False(caller.AnsweredDuringTheCall);
        Assert.Equal([(2L, true)], caller.Answers);
    }

    [Fact]
    public void Nobody_signed_in_every_report_answers_false_later_and_nothing_is_kept_until_the_player_signs_in()
    {
        var (host, service, _) = InMemory();
        var answers = new Answers();

        ReportBoth(service, answers);
        // Even a refusal must wait for the loop: before the first step nothing may have arrived.
        Assert.Empty(answers.Received);
        host.Step(2);
        Assert.Equal([("achievement", false), ("score", false)], answers.Received);
        Assert.Null(service.UnlockedAt(Achievement));
        Assert.Null(service.Best(Board));

        service.Authenticate(answers.For("sign-in"));
        // The state changes within the call, ahead of the answer, so the reports that follow are
        // accepted without a step in between.
        Assert.True(service.IsAuthenticated);
        ReportBoth(service, answers, " again");
        host.Step(2);

        Assert.True(answers.Of("sign-in"));
        Assert.True(answers.Of("achievement again"));
        Assert.True(answers.Of("score again"));
        Assert.Equal(LocalGamesService.DefaultPlayerName, service.PlayerName);
    }

    [Fact]
    public void An_achievement_keeps_its_first_unlock_time_and_a_leaderboard_its_lowest_score_with_the_date_it_was_first_reached()
    {
        var (host, service, clock) = InMemory();
        var answers = new Answers();
        service.Authenticate(answers.For("sign-in"));

        // Progress of 0 is answered true but must not unlock: otherwise the unlock time would be
        // the clock's start instead of one minute later.
        service.ReportProgress(Achievement, 0.0, answers.For("reveal"));
        var first = clock.Now + TimeSpan.FromMinutes(1);
        clock.Now = first;
        service.ReportProgress(Achievement, 100.0, answers.For("unlock"));
        service.ReportScore(60, Board, answers.For("60"));
        clock.Advance(TimeSpan.FromDays(1));
        service.ReportProgress(Achievement, 100.0, answers.For("unlock again"));
        service.ReportScore(54, Board, answers.For("54"));
        var best = clock.Now;
        clock.Advance(TimeSpan.FromDays(1));
        // An equal score a day later must not move the date, and the worse 70 must change nothing,
        // yet both are answered true.
        service.ReportScore(54, Board, answers.For("54 tied"));
        service.ReportScore(70, Board, answers.For("70"));
        // The only step comes after all reports, so the differing dates checked below can come
        // only from the clock as it stood at each call.
        host.Step(2);

        Assert.All(answers.Received, a => Assert.True(a.Result, a.Call));
        Assert.Equal(first, service.UnlockedAt(Achievement));
        Assert.Equal(new LeaderboardBest(54, best), service.Best(Board));
    }

    [Fact]
    public void Refused_sign_in_answers_false_to_everything_even_for_a_player_signed_in_on_an_earlier_run()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        var earlier = new HeadlessHost();
        var signedIn = LocalGamesService.Open(folder.Path, earlier.Runtime.ServiceCallbacks, earlier.Log, clock);
        signedIn.Authenticate(_ => { });
        // The earlier host is never stepped, so this read also shows that signing in writes the
        // file before Authenticate returns.
        var before = File.ReadAllText(folder.File(LocalGamesService.FileName));

        var host = new HeadlessHost();
        var refusing = LocalGamesService.Open(folder.Path, host.Runtime.ServiceCallbacks, host.Log, clock, refuseSignIn: true);
        var answers = new Answers();
        // The stored player is ignored from the moment of opening, not just after the sign-in is
        // refused.
        Assert.False(refusing.IsAuthenticated);
        Assert.Null(refusing.PlayerName);
        refusing.Authenticate(answers.For("sign-in"));
        ReportBoth(refusing, answers);
        host.Step(2);

        Assert.Equal([("sign-in", false), ("achievement", false), ("score", false)], answers.Received);
        // Refusing must leave the earlier sign-in on disk untouched.
        Assert.Equal(before, File.ReadAllText(folder.File(LocalGamesService.FileName)));
    }

    [Fact]
    public void The_state_lives_beside_the_records_in_plain_lines_survives_a_reopen_and_a_reset_of_all_records()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        // The record store and the service share one folder, so deleting all records would show
        // here if it reached the service's file as well.
        var host = new HeadlessHost(RecordStore.Open(folder.Path, GameLog.Captured()));
        var service = LocalGamesService.Open(folder.Path, host.Runtime.ServiceCallbacks, host.Log, clock);
        service.Authenticate(_ => { });
        ReportBoth(service, new Answers());
        host.Runtime.Records.SetInt("1.1", 3);
        host.Step(2);
        host.Runtime.Records.DeleteAll();
        host.Step();

        // The clock never moves in this test, so both entries carry its start time. The text is
        // compared whole: line order, single spaces, the time format and the closing end line are
        // all fixed by it.
        Assert.Equal(
            "minigolf games service 1\n" +
            "player Local player\n" +
            "achievement test.achievement.first 2026-03-14T09:26:53.0000000+00:00\n" +
            "leaderboard test.leaderboard.world 54 2026-03-14T09:26:53.0000000+00:00\n" +
            "end\n",
            File.ReadAllText(folder.File(LocalGamesService.FileName)));
        Assert.Equal([LocalGamesService.FileName, RecordStore.FileName], folder.Names());

        var log = GameLog.Captured();
        // This queue is never emptied, so what is checked next must have been loaded by Open
        // itself and not by a later callback.
        var reopened = LocalGamesService.Open(folder.Path, new CallbackQueue(), log, clock);
        Assert.True(reopened.IsAuthenticated);
        Assert.Equal(clock.Now, reopened.UnlockedAt(Achievement));
        Assert.Equal(new LeaderboardBest(54, clock.Now), reopened.Best(Board));
        Assert.Empty(log.Lines);

        reopened.SignOut();
        // Signing out is stored as well: a third opening of the same folder finds nobody signed
        // in.
        Assert.False(LocalGamesService.Open(folder.Path, new CallbackQueue(), log, clock).IsAuthenticated);
    }

    [Theory]
    [InlineData("minigolf records 1\nend\n", "it does not start with the line \"minigolf games service 1\"")]
    [InlineData("minigolf games service 1\nplayer Local player\n", "it ends early, without its end line")]
    [InlineData("minigolf games service 1\nachievement a yesterday\nend\n", "line 2: 'yesterday' is not a time")]
    [InlineData("minigolf games service 1\nleaderboard b 1e3 2026-03-14T09:26:53.0000000+00:00\nend\n", "line 2: '1e3' is not a 64-bit whole number")]
    [InlineData("minigolf games service 1\nscore 3\nend\n", "line 2: expected")]
    public void A_damaged_file_is_kept_aside_and_reported_and_the_service_starts_signed_out(string text, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(LocalGamesService.FileName), text);
        var log = GameLog.Captured();

        var service = LocalGamesService.Open(folder.Path, new CallbackQueue(), log, new ManualClock());

        Assert.False(service.IsAuthenticated);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Games service file ", line);
        Assert.Contains(reason, line);
        // The suffix is the clock's start time, 2026-03-14 09:26:53. The renamed file is the only
        // one in the folder, so opening does not write a fresh one in its place.
        Assert.Equal([LocalGamesService.FileName + ".damaged-20260314-092653"], folder.Names());
    }

    /// <summary>
    /// The state file separates fields by spaces and entries by line breaks, so an identifier that
    /// is empty or holds either could not be read back.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("line\nbreak")]
    public void An_identifier_the_service_cannot_keep_answers_false_with_an_error_line(string id)
    {
        var (host, service, _) = InMemory();
        var answers = new Answers();
        // Signed in first, so that the false answers come from the identifier and not from a
        // missing player.
        service.Authenticate(answers.For("sign-in"));
        service.ReportProgress(id, 100.0, answers.For("achievement"));
        service.ReportScore(3, id, answers.For("score"));
        host.Step(2);

        Assert.False(answers.Of("achievement"));
        Assert.False(answers.Of("score"));
        // A line break in the identifier is shown escaped: the error stays one line.
        Assert.Equal(2, host.Log.Lines.Count(l => l.StartsWith($"games service: '{id.Replace("\n", @"\n")}' cannot be the identifier")));
    }

    [Fact]
    public void Debug_logging_tells_each_operation_and_is_silent_when_off()
    {
        var (host, service, _) = InMemory();
        service.Initialize(GamesServiceConfiguration.Default);
        service.Authenticate(_ => { });
        // Covers the two calls made while logging is still off; the exact list at the end then
        // holds only what came after it was switched on.
        Assert.Empty(host.Log.Lines);

        service.DebugLogEnabled = true;
        service.Activate();
        service.ReportScore(54, Board, _ => { });
        service.SignOut();
        service.ReportProgress(Achievement, 100.0, _ => { });

        // The host is never stepped, so each line must be logged during the call itself, not when
        // its answer is delivered.
        Assert.Equal(
        [
            "games service: active",
            "games service: score 54 posted to test.leaderboard.world: best 54",
            "games service: signed out",
            "games service: achievement report for test.achievement.first refused: nobody is signed in",
        ], host.Log.Lines);
    }

    [Fact]
    public void The_screens_are_drawn_by_whoever_the_game_plugs_in()
    {
        var (host, service, _) = InMemory();
        service.ShowAchievementsUI();
        // With no screens plugged in the call does not throw but leaves one log line.
        Assert.Equal(["games service: no screens to show the achievements on"], host.Log.Lines);

        var screens = new ScreenRecorder();
        service.Screens = screens;
        service.ShowLeaderboardUI();
        service.ShowAchievementsUI();
        Assert.Equal(["leaderboards", "achievements"], screens.Shown);
    }

    private sealed class ScreenRecorder : IServiceScreens
    {
        public List<string> Shown { get; } = new();
        public void ShowAchievements(IScreenSource service) => Shown.Add("achievements");
        public void ShowLeaderboards(IScreenSource service) => Shown.Add("leaderboards");

        public void Refresh(IScreenSource service) { }
    }

    /// <summary>Signs in from its first frame and notes when and how the answer arrives.</summary>
    private sealed class SignInCaller : Component
    {
        /// <summary>
        /// Zero doubles as "not called yet", which works because the first update runs in frame 1.
        /// </summary>
        public long CalledInFrame;
        public bool AnsweredDuringTheCall;
        public List<(long Frame, bool Result)> Answers { get; } = new();
        private bool inCall;

        protected internal override void Update()
        {
            if (CalledInFrame != 0) return;
            CalledInFrame = Time.FrameCount;
            inCall = true;
            Runtime.GamesService.Authenticate(result =>
            {
                // Were the answer given inside Authenticate, inCall would still be true here. The
                // flag is OR-ed in, so a later, proper answer cannot hide an early one.
                AnsweredDuringTheCall |= inCall;
                Answers.Add((Time.FrameCount, result));
            });
            inCall = false;
        }
    }
}
