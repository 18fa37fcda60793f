/*
 * Runs the real client against a small local web server that returns a prepared text, and checks
 * what the client makes of it. Each case starts its own Canned server, points a GamesServiceClient
 * at its address and asks for a board page or a shared hole. A good answer must come through with
 * its value, a bad one as a failure whose reason names the fault.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Minigolf.Game.Course;
using Minigolf.Online.Client;
using Minigolf.Online.Protocol;

namespace Minigolf.Tests.Server;

/// <summary>Nothing from a server reaches the game before it holds up: answers from a server that says what the test makes it say.</summary>
[Collection(ServerCollection.Name)]
public class AnswerCheckTests
{
    /// <summary>
    /// A valid entry from which the faulty rows are made by replacing one piece of text, so that
    /// each row differs from a good answer in one respect.
    /// </summary>
    private const string Entry = """{"rank":1,"playerId":4,"player":"Ada","score":61,"at":"2027-01-05T10:00:00+00:00"}""";
    private const string Hole = """{"summary":{"id":3,"title":"Loop","author":"Ada","world":1,"par":2,"sharedAt":"2027-01-05T10:00:00+00:00"},"code":"CODE"}""";

    public static TheoryData<string, string> Boards => new()
    {
        { """{"board":"world-1","players":1,"top":[ENTRY],"around":[]}""".Replace("ENTRY", Entry), "" },
        { """{"board":"world-1","players":1,"top":[ENTRY],"around":[]}""".Replace("ENTRY", Entry.Replace("\"rank\":1", "\"rank\":0")), "does not hold up" },
        { """{"board":"world-1","players":1,"top":[ENTRY],"around":[]}""".Replace("ENTRY", Entry.Replace("Ada", "A\\u0007da")), "does not hold up" },
        { """{"board":"world-1","players":2,"top":[ENTRY,ENTRY],"around":[]}""".Replace("ENTRY", Entry), "not in order" },
        { """{"board":"world-2","players":1,"top":[ENTRY],"around":[]}""".Replace("ENTRY", Entry), "another board's" },
        { """{"board":"world-1","players":1,"top":[ENTRY],"around":[],"admin":true}""".Replace("ENTRY", Entry), "not the message" },
        { """{"board":"world-1","players":1,"top":null,"around":[]}""", "not the message" },
        { "<html>busy</html>", "not the message" },
        { "[" + new string(' ', 3 * 1024 * 1024) + "]", "too long" },
    };

    [Theory, MemberData(nameof(Boards))]
    public async Task A_board_page_is_taken_only_when_it_holds_up(string answer, string fault)
    {
        await using var server = await Canned.Start("/v1/boards/world-1", answer);
        using var client = new GamesServiceClient(server.Address, TestClient.Quick);
        var page = await client.Board(BoardName.OfWorld(1), 3, 1, null);
        if (fault.Length == 0)
        {
            Assert.True(page.IsOk);
            Assert.Equal("Ada", page.Value!.Top[0].Player);
            return;
        }
        // An answer that fails the checks counts as Unreachable, although the server did reply,
        // and carries no value the game could use by mistake.
        Assert.Equal(AnswerKind.Unreachable, page.Kind);
        Assert.Contains(fault, page.Reason);
        Assert.Null(page.Value);
    }

    [Theory]
    [InlineData("world 1 X\nhole 1\npar 2\nstrokes 5\nlayout\n#####\n#S.O#\n#####\nend\n", "")]
    [InlineData("world 1 X\nhole 1\npar 2\nstrokes 5\nlayout\n#####\n#S.O#\n#####\nend\nbumper 40 1\n", "shared hole:10:")]
    [InlineData("rm -rf /", "This is not a Minigolf hole code")]
    public async Task A_downloaded_hole_goes_through_the_course_parser_before_the_game_gets_it(string hole, string fault)
    {
        var code = hole.StartsWith("world", StringComparison.Ordinal) ? HoleCode.Encode(hole) : hole;
        await using var server = await Canned.Start("/v1/holes/3", Hole.Replace("CODE", code));
        using var client = new GamesServiceClient(server.Address, TestClient.Quick);
        var answer = await client.Hole(3);
        Assert.Equal(fault.Length == 0, answer.IsOk);
        if (fault.Length > 0) Assert.Contains(fault, answer.Reason);
    }

    /// <summary>A server that answers one path with one text, and anything else with 404.</summary>
    private sealed class Canned(WebApplication app) : IAsyncDisposable
    {
        /// <summary>
        /// Holds the real port only once the app has started, which is why Start awaits StartAsync
        /// before it hands out the server.
        /// </summary>
        public string Address => app.Urls.First() + "/";

        public static async Task<Canned> Start(string path, string answer)
        {
            var builder = WebApplication.CreateSlimBuilder();
            // Port 0 lets the system pick a free port, so tests do not collide over a fixed one.
            builder.WebHost.UseUrls("http://127.0.0.1:0");
            builder.Logging.ClearProviders();
            var app = builder.Build();
            app.MapGet(path, () => Results.Text(answer, "application/json"));
            await app.StartAsync();
            return new Canned(app);
        }

        public ValueTask DisposeAsync() => app.DisposeAsync();
    }
}
