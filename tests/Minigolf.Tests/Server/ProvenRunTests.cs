using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Minigolf.Game.Replays;
using Minigolf.Online.Client;
using Minigolf.Online.Protocol;
using Minigolf.Server.Verification;

namespace Minigolf.Tests.Server;

/// <summary>
/// Scores proven by replaying them with the game's own code, on the checker's gold line of the
/// holes kept as replays: a true run goes on its board; a forged score, a replay of another hole,
/// one made on a changed course and one that needs more strokes than it claims are refused with
/// their reason, and leave nothing behind.
/// </summary>
[Collection(ServerCollection.Name)]
public class ProvenRunTests
{
    private static string Gold(string hole) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Game", "Replays", "runs", hole + ReplayFile.Extension));

    private static int Strokes(string replay) => ReplayFile.Parse(replay, "gold").Strokes;

    private static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    private static async Task<(TestServer Server, string Token)> Start(string? content = null)
    {
        // Replays take their time on a busy machine (a round is eighteen of them): the answer waits for the verdict.
        var settings = TestServer.Fresh(TestServer.Sqlite) with { AnswerWait = TimeSpan.FromSeconds(60) };
        var server = await TestServer.Start(settings, ReplayVerifier.Load(content ?? settings.Content));
        return (server, await server.SignUp("Ada"));
    }

    [Fact]
    public async Task A_true_run_is_proven_by_its_replay_and_goes_on_its_board()
    {
        var (server, token) = await Start();
        await using var _ = server;
        var replay = Gold("1.7");
        var answer = await server.Post(ApiPaths.Runs, new RunReport("proven-0001", "hole-1.7", Strokes(replay), replay), token);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(Strokes(replay), (await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/hole-1.7", null, token)).You!.Score);
    }

    public static TheoryData<string, string, Func<string, string>, int, string> Forgeries => new()
    {
        // Claimed fewer strokes than the replay takes.
        { "forged score", "hole-1.7", replay => replay, -1, "the replay takes" },
        // The replay's own count lowered to match: the run it then claims is not the one its shots play.
        { "forged count", "hole-1.7", replay => replay.Replace("\nstrokes " + Strokes(replay), "\nstrokes " + (Strokes(replay) - 1)), -1, "the replay cannot be read" },
        // A shot's force bent a hundredth: the ball no longer rests where the replay says.
        { "forged shot", "hole-1.7", replay => Regex.Replace(replay, @"\nshot (\d+) ([-\d.]+)", m => $"\nshot {m.Groups[1].Value} {(float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) * 1.01f).ToString(CultureInfo.InvariantCulture)}", RegexOptions.None, TimeSpan.FromSeconds(1)), 0, "the ball rolls elsewhere" },
        { "another hole", "hole-1.8", replay => replay, 0, "the replay is of hole 1.7, not of hole 1.8" },
        { "another hole renamed", "hole-1.8", replay => replay.Replace("\nhole 1.7\n", "\nhole 1.8\n"), 0, "the replay was made on another course" },
        // The last shot cut: the replay needs a stroke more than it shows.
        { "a shot short", "hole-1.7", replay => replay[..replay.LastIndexOf("\nshot ", StringComparison.Ordinal)] + "\nstrokes " + Strokes(replay) + "\n", 0, "the replay cannot be read" },
        { "not a replay", "hole-1.7", _ => "minigolf-replay 1\nhole 1.7\n", 0, "the replay cannot be read" },
    };

    [Theory, MemberData(nameof(Forgeries))]
    public async Task A_run_its_replay_does_not_prove_is_refused_with_the_reason_and_nothing_is_kept(string what, string board, Func<string, string> forge, int strokesOff, string reason)
    {
        var (server, token) = await Start();
        await using var _ = server;
        var gold = Gold("1.7");
        var answer = await server.Post(ApiPaths.Runs, new RunReport("forged-0001", board, Strokes(gold) + strokesOff, forge(gold)), token);
        Assert.True(answer.StatusCode == HttpStatusCode.UnprocessableEntity, what);
        Assert.Contains(reason, (await TestServer.Read<SubmissionStatus>(answer)).Reason);
        Assert.Equal(0L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM scores"));
        Assert.Equal(0L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM pending"));
    }

    [Fact]
    public async Task A_replay_made_on_a_changed_course_file_is_refused()
    {
        // The server's course has hole 1.7 as the game ships it; the player's had one more stroke allowed.
        var changed = Directory.CreateTempSubdirectory("minigolf-content-").FullName;
        foreach (var file in Directory.GetFiles(Content)) File.Copy(file, Path.Combine(changed, Path.GetFileName(file)));
        var course = File.ReadAllText(Path.Combine(changed, "world1.course"));
        var hole7 = course.IndexOf("hole 7", StringComparison.Ordinal);
        var allowance = course.IndexOf("strokes ", hole7, StringComparison.Ordinal);
        var end = course.IndexOf('\n', allowance);
        var more = int.Parse(course[(allowance + "strokes ".Length)..end].Split('#')[0].Trim()) + 1;
        File.WriteAllText(Path.Combine(changed, "world1.course"), course[..allowance] + "strokes " + more + course[end..]);
        var (server, token) = await Start(changed);
        await using var _ = server;
        var gold = Gold("1.7");
        var answer = await server.Post(ApiPaths.Runs, new RunReport("changed-0001", "hole-1.7", Strokes(gold), gold), token);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, answer.StatusCode);
        Assert.Contains("has changed since this replay was made", (await TestServer.Read<SubmissionStatus>(answer)).Reason);
    }

    [Fact]
    public async Task A_worlds_round_of_proven_runs_puts_the_sum_of_the_eighteen_on_its_board()
    {
        var (server, token) = await Start();
        await using var _ = server;
        var runs = Enumerable.Range(1, 18).Select(h => Gold("1." + h)).Select((replay, i) => new RoundRun(i + 1, Strokes(replay), replay)).ToList();
        var answer = await server.Post(ApiPaths.Rounds, new RoundReport("gold-round-1", 1, runs), token);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(runs.Sum(r => r.Strokes), (await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/world-1", null, token)).You!.Score);
    }

    [Fact]
    public void A_profiles_round_is_its_best_run_of_each_hole_and_none_while_one_is_missing()
    {
        var shelf = ReplayShelf.InProfile(Directory.CreateTempSubdirectory("minigolf-profile-").FullName, Minigolf.Engine.Logging.GameLog.Captured());
        for (var hole = 1; hole <= 17; hole++) shelf.Offer(ReplayFile.Parse(Gold("2." + hole), "gold"));
        Assert.Null(ProfileRounds.Of(shelf, 2));
        shelf.Offer(ReplayFile.Parse(Gold("2.18"), "gold"));
        var round = ProfileRounds.Of(shelf, 2)!;
        Assert.Equal(Enumerable.Range(1, 18), round.Select(r => r.Hole));
        Assert.Equal(Strokes(Gold("2.9")), round[8].Strokes);
        Assert.Equal(Gold("2.9"), round[8].Replay);
    }
}
