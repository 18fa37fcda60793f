/*
 * Drives the sharing of holes, and the limits on what players may report, over HTTP against a
 * running server. Each test starts a server on a fresh database, signs a player up for a token,
 * posts, and checks the status. The refusal cases also count rows, since a right status alone
 * would not show that nothing was stored. HoleText and its encoded form Hole serve as the valid
 * upload that the cases start from.
 */
using System.Net;
using Minigolf.Game.Course;
using Minigolf.Online.Protocol;

namespace Minigolf.Tests.Server;

[Collection(ServerCollection.Name)]
public class SharedHoleTests
{
    /// <summary>
    /// The closing quotes set the indentation that is stripped, so the course lines start at column
    /// one. Tests rely on the contents: world 2 and par 3 are expected back in the summary, and
    /// "par 3" is replaced to make a second hole.
    /// </summary>
    internal const string HoleText = """
        world 2 Made at home
        hole 1
        par 3
        strokes 6
        layout
        #########
        #S.....O#
        #########
        end
        """;

    internal static readonly string Hole = HoleCode.Encode(HoleText);

    [Theory, OnSqlite, OnPostgres]
    public async Task A_shared_hole_is_read_as_a_course_file_before_it_is_stored_and_comes_back_as_it_went(string database)
    {
        await using var server = await TestServer.Start(database);
        var token = await server.SignUp("Ada");
        // World and par are not fields of the upload: the 2 and 3 expected below can only come
        // from reading the code. The author comes from the token's player, the title from the
        // upload.
        var created = await server.Post(ApiPaths.Holes, new HoleUpload("hole-share-1", "Long straight", Hole), token);
        Assert.Equal(HttpStatusCode.Created, created.StatusCode);
        var summary = await TestServer.Read<SharedHoleSummary>(created);
        Assert.Equal((2, 3, "Ada", "Long straight"), (summary.World, summary.Par, summary.Author, summary.Title));
        // Shared again under its id, it is the same hole, not a second.
        Assert.Equal(HttpStatusCode.OK, (await server.Post(ApiPaths.Holes, new HoleUpload("hole-share-1", "Long straight", Hole), token)).StatusCode);
        await server.Post(ApiPaths.Holes, new HoleUpload("hole-share-2", "Second", HoleCode.Encode(HoleText.Replace("par 3", "par 4"))), token);

        // Pages run from newest to oldest. With two holes and limit=1 the first page holds
        // "Second" and a Before mark; passing that mark back gives "Long straight", and a null
        // Before says that nothing older is left.
        var list = await server.Send<SharedHoleList>(HttpMethod.Get, ApiPaths.Holes + "?limit=1", null);
        Assert.Equal("Second", Assert.Single(list.Holes).Title);
        var rest = await server.Send<SharedHoleList>(HttpMethod.Get, $"{ApiPaths.Holes}?limit=1&before={list.Before}", null);
        Assert.Equal("Long straight", Assert.Single(rest.Holes).Title);
        Assert.Null(rest.Before);

        var hole = await server.Send<SharedHole>(HttpMethod.Get, ApiPaths.Hole(summary.Id), null);
        Assert.Equal(Hole, hole.Code);
        // Only two holes are stored in this database, so an id 100 further on belongs to none.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Get(ApiPaths.Hole(summary.Id + 100))).StatusCode);
    }

    [Theory]
    [InlineData("world 2 X\nhole 1\npar 3\nstrokes 6\nlayout\n#####\n#S..#\n#####\nend\n", "shared hole:", "cup")]
    [InlineData("world 2 X\nhole 1\npar 3\nstrokes 6\nlayout\n#####\n#S.O#\n#####\nend\nbumper 99 1\n", "shared hole:10:", "bumper")]
    [InlineData("world 2 X\nhole 1\npar 2\nstrokes 5\nlayout\n#####\n#S.O#\n#####\nend\nhole 2\npar 2\nstrokes 5\nlayout\n#####\n#S.O#\n#####\nend\n", "shared hole:", "one hole, not 2")]
    [InlineData("MG1-", "This hole code is damaged", "")]
    [InlineData("a hole I made", "This is not a Minigolf hole code", "")]
    public async Task A_code_the_course_parser_turns_down_is_refused_with_its_line_and_not_stored(string hole, string where, string what)
    {
        // Rows that begin with "world" are course text and are encoded, so they decode well and
        // fail in the parser. The others go as they stand, to fail as codes before there is any
        // course to parse.
        var code = hole.StartsWith("world", StringComparison.Ordinal) ? HoleCode.Encode(hole) : hole;
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var token = await server.SignUp("Ada");
        var answer = await server.Post(ApiPaths.Holes, new HoleUpload("hole-bad-01", "Broken", code), token);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, answer.StatusCode);
        var reason = (await TestServer.Read<ApiError>(answer)).Error;
        Assert.StartsWith(where, reason);
        Assert.Contains(what, reason);
        Assert.Equal(0L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM shared_holes"));
    }

    [Theory]
    [InlineData("holes", "title")]
    [InlineData("holes", "code")]
    [InlineData("runs", "replay")]
    [InlineData("runs", "strokes")]
    [InlineData("runs", "board")]
    [InlineData("rounds", "holes")]
    [InlineData("achievements", "achievement")]
    public async Task A_report_out_of_bounds_is_refused_before_anything_is_stored(string kind, string fault)
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var token = await server.SignUp("Ada");
        var replay = ClaimedStrokes.Replay(3);
        // Each arm breaks one rule and keeps the rest of the report valid, so that the refusal can
        // have only that cause. The discards catch the last fault of a kind: a new fault for the
        // same kind needs an arm above them, or it would quietly repeat the existing case.
        object report = (kind, fault) switch
        {
            ("holes", "title") => new HoleUpload("bounds-0001", new string('a', Limits.MaxTitleLength + 1), Hole),
            ("holes", _) => new HoleUpload("bounds-0001", "Big", Hole + new string('A', Limits.MaxHoleCodeLength)),
            ("runs", "replay") => new RunReport("bounds-0001", "hole-1.1", 3, replay + new string(' ', Limits.MaxReplayLength)),
            ("runs", "strokes") => new RunReport("bounds-0001", "hole-1.1", Limits.MaxStrokes + 1, replay),
            ("runs", _) => new RunReport("bounds-0001", "world-1", 3, replay),
            ("rounds", _) => new RoundReport("bounds-0001", 1, Enumerable.Range(1, 17).Select(h => new RoundRun(h, 3, replay)).ToList()),
            _ => new AchievementReport("bounds-0001", "minigolf.achievement.made_up"),
        };
        var answer = await server.Post("/v1/" + kind, report, token);
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Equal(0L, PlayerTests.Scalar(server, "SELECT COUNT(*) FROM reports"));

        // The same faulty report without a token gets 401, not 400: who is asking is settled
        // before the report's contents are judged.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Post("/v1/" + kind, report)).StatusCode);
    }

    [Fact]
    public async Task A_body_larger_than_any_report_is_cut_off()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var token = await server.SignUp("Ada");
        // Asking first, as a client sending much should: the server says no before the body goes.
        using var request = new HttpRequestMessage(HttpMethod.Post, ApiPaths.Rounds)
        {
            Content = new StringContent("{\"reportId\":\"" + new string('a', (int)Limits.MaxBodyBytes + 10) + "\"}", System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        // HttpClient now waits briefly for the server's word before sending the body. Otherwise
        // the server could close the connection in the middle of the upload, and SendAsync might
        // throw instead of returning the 413.
        request.Headers.ExpectContinue = true;
        using var answer = await server.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
    }
}
