/*
 * Checks how reports of single runs and whole rounds reach the boards, on both databases.
 * ClaimedStrokes stands in for real replays: its replay text carries the number of strokes it
 * proves, and a report is accepted when that number equals the claim. The tests post reports, then
 * read the boards back, and on SQLite the tables too, to see that refused or repeated reports
 * changed nothing.
 */
using System.Net;
using Minigolf.Online.Protocol;

namespace Minigolf.Tests.Server;

[Collection(ServerCollection.Name)]
public class RunTests
{
    /// <summary>
    /// Takes the claim and the proof apart: equal numbers make a run that is accepted, different
    /// ones a run that is refused.
    /// </summary>
    private static RunReport Run(string id, string board, int strokes, int proven) => new(id, board, strokes, ClaimedStrokes.Replay(proven));

    /// <summary>
    /// Without a token the page is read as nobody in particular; the caller's own entry, You, is
    /// only looked at where a token is given. The query is appended as it is, so it must bring its
    /// own question mark.
    /// </summary>
    private static async Task<BoardPage> Board(TestServer server, string board, string? token = null, string query = "") =>
        await server.Send<BoardPage>(HttpMethod.Get, $"{ApiPaths.Boards}/{board}{query}", null, token);

    [Theory, OnSqlite, OnPostgres]
    public async Task A_proven_run_goes_on_its_hole_board_and_a_refused_one_leaves_nothing_behind(string database)
    {
        await using var server = await TestServer.Start(database);
        var token = await server.SignUp("Ada");

        var taken = await server.Post(ApiPaths.Runs, Run("run-000001", "hole-1.7", 3, proven: 3), token);
        Assert.Equal(HttpStatusCode.OK, taken.StatusCode);
        // Compares the whole status at once, so an accepted run must also come without a reason.
        Assert.Equal(new SubmissionStatus("run-000001", SubmissionStates.Accepted, Score: 3), await TestServer.Read<SubmissionStatus>(taken));

        // The replay needs more strokes than the run claims: refused with the check's reason.
        var forged = await server.Post(ApiPaths.Runs, Run("run-000002", "hole-1.7", 2, proven: 4), token);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, forged.StatusCode);
        var refusal = await TestServer.Read<SubmissionStatus>(forged);
        Assert.True(refusal.IsRefused);
        Assert.Equal("the replay takes 4 strokes, not 2", refusal.Reason);

        var page = await Board(server, "hole-1.7", token);
        Assert.Equal(1, page.Players);
        Assert.Equal(3, Assert.Single(page.Top).Score);
        Assert.Equal(3, page.You!.Score);
        // Scalar opens a SQLite file, so the tables are looked into only in that case; on
        // PostgreSQL the board page has to do.
        if (database == TestServer.Sqlite)
        {
            // Both the accepted and the refused run must have left the queue once their verdicts
            // were given.
            Assert.Equal(0L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM pending"));
            Assert.Equal(1L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM scores"));
            // Looks for the refused run by its replay, which takes 4 strokes while the accepted
            // one takes 3.
            Assert.Equal(0L, PlayerTests.Scalar(server, $"SELECT COUNT(*) FROM scores WHERE replay = '{ClaimedStrokes.Replay(4)}'"));
        }
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_world_board_holds_the_sum_of_the_eighteen_hole_bests_once_all_are_there(string database)
    {
        await using var server = await TestServer.Start(database);
        var token = await server.SignUp("Ada");
        for (var hole = 1; hole <= 17; hole++)
            await server.Send<SubmissionStatus>(HttpMethod.Post, ApiPaths.Runs, Run($"hole-run-{hole:00}", $"hole-2.{hole}", 3, 3), token);
        // With 17 of the 18 holes there is no partial sum: the player is not on the world's board
        // at all.
        Assert.Equal(0, (await Board(server, "world-2")).Players);

        await server.Send<SubmissionStatus>(HttpMethod.Post, ApiPaths.Runs, Run("hole-run-18", "hole-2.18", 5, 5), token);
        // 17 holes of 3 and one of 5 make 56.
        Assert.Equal(17 * 3 + 5, Assert.Single((await Board(server, "world-2")).Top).Score);

        // A better hole lowers the world's sum; a worse one changes nothing.
        await server.Send<SubmissionStatus>(HttpMethod.Post, ApiPaths.Runs, Run("hole-run-18b", "hole-2.18", 2, 2), token);
        await server.Send<SubmissionStatus>(HttpMethod.Post, ApiPaths.Runs, Run("hole-run-1b", "hole-2.1", 4, 4), token);
        // Hole 18 went from 5 to 2, which gives 53. Had the later 4 on hole 1 replaced its 3, the
        // sum would be 54.
        Assert.Equal(17 * 3 + 2, Assert.Single((await Board(server, "world-2")).Top).Score);
        Assert.Equal(0, (await Board(server, "world-1")).Players);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_round_is_taken_whole_or_refused_whole(string database)
    {
        await using var server = await TestServer.Start(database);
        var token = await server.SignUp("Ada");
        // The bad hole claims 4 strokes with a replay that takes 6. Holes count from 1, so a
        // badHole of 0 matches none and gives a round that is good throughout.
        RoundReport Round(string id, int badHole) =>
            new(id, 3, Enumerable.Range(1, 18).Select(h => new RoundRun(h, 4, ClaimedStrokes.Replay(h == badHole ? 6 : 4))).ToList());

        var refused = await server.Post(ApiPaths.Rounds, Round("round-0001", badHole: 11), token);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, refused.StatusCode);
        Assert.Equal("hole 3.11: the replay takes 6 strokes, not 4", (await TestServer.Read<SubmissionStatus>(refused)).Reason);
        // Hole 1 of the refused round was proven on its own, yet it must not reach its board,
        // because hole 11 failed.
        Assert.Equal(0, (await Board(server, "hole-3.1")).Players);

        var taken = await TestServer.Read<SubmissionStatus>(await server.Post(ApiPaths.Rounds, Round("round-0002", badHole: 0), token));
        // 18 holes of 4 strokes make 72; the same round also fills the boards of its single holes,
        // as the last check shows.
        Assert.Equal(72, taken.Score);
        Assert.Equal(72, (await Board(server, "world-3")).Top[0].Score);
        Assert.Equal(4, (await Board(server, "hole-3.18")).Top[0].Score);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_report_sent_again_under_its_id_is_stored_once_and_another_under_the_same_id_is_refused(string database)
    {
        // Kept in a variable so that its count of checks can be read at the end.
        var verifier = new ClaimedStrokes();
        await using var server = await TestServer.Start(database, verifier);
        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");
        var run = Run("run-again-1", "rooms-42", 6, 6);
        for (var i = 0; i < 3; i++)
            Assert.Equal(HttpStatusCode.OK, (await server.Post(ApiPaths.Runs, run, ada)).StatusCode);
        // The id now comes with other strokes and another replay, so it is a conflict and not a
        // repeat.
        Assert.Equal(HttpStatusCode.Conflict, (await server.Post(ApiPaths.Runs, run with { Strokes = 5, Replay = ClaimedStrokes.Replay(5) }, ada)).StatusCode);
        // The report is the same to the letter, but an id belongs to the player who first used it.
        Assert.Equal(HttpStatusCode.Conflict, (await server.Post(ApiPaths.Runs, run, bob)).StatusCode);
        var achievement = new AchievementReport("achv-again-1", Minigolf.Game.HolePlay.GameServiceIds.achievement_ice_land);
        await server.Post(ApiPaths.Achievements, achievement, ada);
        await server.Post(ApiPaths.Achievements, achievement, ada);
        // A new id gets past the check for repeated reports, so here it is the achievement itself
        // that must be kept only once per player.
        await server.Post(ApiPaths.Achievements, achievement with { ReportId = "achv-again-2" }, ada);

        var list = await server.Send<AchievementList>(HttpMethod.Get, ApiPaths.MyAchievements, null, ada);
        Assert.Single(list.Achievements);
        Assert.Equal(1, (await Board(server, "rooms-42")).Players);
        // The run was checked once, however often it came.
        Assert.Equal(1, verifier.Checked);
    }
}
