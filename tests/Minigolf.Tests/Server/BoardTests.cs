/*
 * Tests the board pages and request limits of the server over HTTP, each test with servers of its
 * own. Scores get onto a board the way a game puts them there: a player signs up, then posts a run
 * with a replay text from ClaimedStrokes that proves the claimed strokes. The pages are then read
 * back and checked for rank, neighbours, board name and refusals. The limit tests set small limits
 * and count requests exactly, so an extra request in them changes the outcome.
 */
using System.Net;
using Minigolf.Online.Protocol;
using Minigolf.Server;

namespace Minigolf.Tests.Server;

[Collection(ServerCollection.Name)]
public class BoardTests
{
    // Seven players on layout 42 with these strokes, signed up and run in this order: the two 5s
    // and the two 7s rank by who was first.
    private static readonly int[] Strokes = [7, 5, 9, 5, 6, 7, 8];

    /// <summary>
    /// Returns the tokens in sign-up order, so tokens[5] belongs to Player F. Sign-ups and runs go
    /// one after another, since the order of arrival decides the ties.
    /// </summary>
    private static async Task<string[]> Seven(TestServer server, string board)
    {
        var tokens = new string[Strokes.Length];
        for (var i = 0; i < Strokes.Length; i++)
        {
            tokens[i] = await server.SignUp("Player " + (char)('A' + i));
            // The run id differs for each player, and the replay proves exactly the strokes
            // reported.
            await server.Send<SubmissionStatus>(HttpMethod.Post, ApiPaths.Runs, new RunReport($"board-run-{i:00}", board, Strokes[i], ClaimedStrokes.Replay(Strokes[i])), tokens[i]);
        }
        return tokens;
    }

    /// <summary>
    /// Writes an entry as rank, last letter of the name and score: Player B, first with 5 strokes,
    /// becomes "1B5".
    /// </summary>
    private static string Names(IEnumerable<BoardEntry> entries) => string.Join(",", entries.Select(e => $"{e.Rank}{e.Player[^1]}{e.Score}"));

    [Theory, OnSqlite, OnPostgres]
    public async Task A_page_gives_the_top_and_the_player_among_their_neighbours_with_ties_to_the_earlier(string database)
    {
        await using var server = await TestServer.Start(database);
        var tokens = await Seven(server, "rooms-42");

        // Asked for with F's token, so the page is centred on F. By strokes the order is B5, D5,
        // E6, A7, F7, G8, C9; F is fifth, and two neighbours on each side give ranks 3 to 7.
        var page = await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/rooms-42?top=3&around=2", null, tokens[5]);
        Assert.Equal(7, page.Players);
        Assert.Equal("1B5,2D5,3E6", Names(page.Top));
        Assert.Equal("5F7", Names([page.You!]));
        Assert.Equal("3E6,4A7,5F7,6G8,7C9", Names(page.Around));

        // The first of the board has nobody above; ?player= asks after anyone.
        var first = await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/rooms-42?top=1&around=1&player=2", null);
        // Player 2 is B, the second to sign up. With nobody above, the page holds B and the one
        // below, and is not filled up with more from below.
        Assert.Equal("1B5,2D5", Names(first.Around));
        // A player with no score on the board has no entry; nobody asked, none either.
        var outsider = await server.SignUp("Outsider");
        Assert.Null((await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/rooms-42", null, outsider)).You);
        Assert.Empty((await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/rooms-42", null)).Around);
        // A token of the right prefix and length that belongs to nobody is refused, although the
        // same page is open to a request without any token.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Get(ApiPaths.Boards + "/rooms-42", Tokens.Prefix + new string('x', Tokens.Length - Tokens.Prefix.Length))).StatusCode);
    }

    [Fact]
    public async Task The_layout_of_the_day_is_the_board_of_the_days_seed()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var today = DateOnly.FromDateTime(DateTime.UtcNow);
        var token = await server.SignUp("Ada");
        await server.Send<SubmissionStatus>(HttpMethod.Post, ApiPaths.Runs, new RunReport("day-run-001", "day", 6, ClaimedStrokes.Replay(6)), token);

        var seed = Minigolf.Game.Rooms.LayoutChoice.DaySeed(today);
        // All three names lead to one board: the run was sent to "day", and the page names the
        // board by its seed whichever name was asked for.
        foreach (var name in new[] { "day", "day-" + today.ToString("yyyy-MM-dd"), "rooms-" + seed })
        {
            var page = await server.Send<BoardPage>(HttpMethod.Get, ApiPaths.Boards + "/" + name, null);
            Assert.Equal("rooms-" + seed, page.Board);
            Assert.Equal(6, page.Top[0].Score);
        }
    }

    /// <summary>
    /// A board name that stands for nothing gives 404: a world or hole that does not exist, a
    /// number with a leading zero, a date not in the calendar. A bad query on a real board gives
    /// 400; top is refused at 0 and at 51.
    /// </summary>
    [Theory]
    [InlineData("/v1/boards/world-4", HttpStatusCode.NotFound)]
    [InlineData("/v1/boards/hole-1.19", HttpStatusCode.NotFound)]
    [InlineData("/v1/boards/hole-01.2", HttpStatusCode.NotFound)]
    [InlineData("/v1/boards/day-2027-02-30", HttpStatusCode.NotFound)]
    [InlineData("/v1/boards/world-1?top=0", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/world-1?top=51", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/world-1?around=x", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/world-1?player=-1", HttpStatusCode.BadRequest)]
    public async Task A_board_or_page_that_is_not_there_is_refused_with_its_reason(string path, HttpStatusCode status)
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var answer = await server.Get(path);
        Assert.Equal(status, answer.StatusCode);
        Assert.NotEmpty((await TestServer.Read<ApiError>(answer)).Error);
    }

    [Fact]
    public async Task Requests_past_the_limits_of_an_address_or_a_player_are_turned_away_for_the_rest_of_the_minute()
    {
        // The clock is set to the middle of a minute, so that the counts do not start afresh
        // between two requests.
        await using var server = await TestServer.Start(TestServer.Fresh(TestServer.Sqlite) with { RatePerAddress = 7, RatePerPlayer = 3 }, clock: FixedClock.MidMinute);
        var token = await server.SignUp("Ada");
        for (var i = 0; i < 3; i++) Assert.Equal(HttpStatusCode.OK, (await server.Get(ApiPaths.Me, token)).StatusCode);
        // The fourth request with this token is one over the player's limit of 3. It still counts
        // for the address, which has now used five of its 7: the sign-up, three answered requests
        // and this one.
        var player = await server.Get(ApiPaths.Me, token);
        Assert.Equal(HttpStatusCode.TooManyRequests, player.StatusCode);
        Assert.Contains("this player", (await TestServer.Read<ApiError>(player)).Error);
        Assert.InRange(player.Headers.RetryAfter!.Delta!.Value.TotalSeconds, 1, 60);

        // Without the token the address still has room, until it has none either.
        Assert.Equal(HttpStatusCode.OK, (await server.Get(ApiPaths.Boards + "/world-1")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Get(ApiPaths.Boards + "/world-1")).StatusCode);
        // The two requests before this one were the sixth and seventh of the address, so the
        // eighth is refused.
        var address = await server.Get(ApiPaths.Boards + "/world-1");
        Assert.Equal(HttpStatusCode.TooManyRequests, address.StatusCode);
        Assert.Contains("this address", (await TestServer.Read<ApiError>(address)).Error);
    }

    [Fact]
    public async Task The_counts_are_kept_in_the_database_so_that_every_server_of_it_counts_the_same_requests()
    {
        // Both servers get the same settings and so the same database. The short flush interval
        // makes them hand on their counts within the test's patience.
        var settings = TestServer.Fresh(TestServer.Sqlite) with { RatePerAddress = 4, RateFlushInterval = TimeSpan.FromMilliseconds(20) };
        await using var one = await TestServer.Start(settings, clock: FixedClock.MidMinute);
        await using var two = await TestServer.Start(settings, clock: FixedClock.MidMinute);
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await one.Get(ApiPaths.Boards + "/world-1")).StatusCode);
            Assert.Equal(HttpStatusCode.OK, (await two.Get(ApiPaths.Boards + "/world-1")).StatusCode);
        }
        // Each server has seen two; once they have handed them on, each knows of four.
        Assert.True(await QueueTests.Eventually(() => Task.FromResult(PlayerTests.Scalar(one, "SELECT SUM(hits) FROM rate_counters") is 4L)));
        // The sum shows that both servers have written their counts, not that each has read the
        // other's back. This wait gives them several flush intervals to do so.
        await Task.Delay(100);
        // Only the third request this server has had itself, but the fifth of the address over
        // both, one past the limit of 4.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await one.Get(ApiPaths.Boards + "/world-1")).StatusCode);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await two.Get(ApiPaths.Boards + "/world-1")).StatusCode);
    }
}
