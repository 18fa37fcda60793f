/*
 * Checks over HTTP how the server signs players up: which names, bodies and tokens it takes, what
 * it answers to the others, and what it stores. Tests marked with both database attributes run
 * once on each database, and the others on SQLite alone. Where an answer cannot show what was
 * kept, Scalar reads the database file beside the running server; other test classes use it too.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Minigolf.Online.Protocol;

namespace Minigolf.Tests.Server;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so these tests do not
/// overlap with the other server tests that carry the same name.
/// </summary>
[Collection(ServerCollection.Name)]
public class PlayerTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task A_player_signs_up_by_name_and_the_token_is_theirs_alone(string database)
    {
        await using var server = await TestServer.Start(database);
        var token = await server.SignUp("Ada Lovelace");
        Assert.Null(Tokens.Problem(token));

        var me = await server.Send<PlayerInfo>(HttpMethod.Get, ApiPaths.Me, null, token);
        Assert.Equal("Ada Lovelace", me.Name);

        // A name is taken whatever its case; a forged or a foreign token is nobody's.
        var again = await server.Post(ApiPaths.Players, new SignUpRequest("ada lovelace"));
        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        Assert.Contains("taken", (await TestServer.Read<ApiError>(again)).Error);
        // The last character becomes A, or B where it was A already, so the forged token differs
        // from the real one in exactly one character.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Get(ApiPaths.Me, token[..^1] + (token[^1] == 'A' ? 'B' : 'A'))).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Get(ApiPaths.Me)).StatusCode);
    }

    /// <summary>
    /// The first two names sit just outside the limits, with 1 and 17 characters. The ë shows that
    /// not every Unicode letter counts as a letter here.
    /// </summary>
    [Theory]
    [InlineData("A", "2 to 16 characters")]
    [InlineData("Seventeen letters", "2 to 16 characters")]
    [InlineData(" Ada", "neither starts nor ends with a space")]
    [InlineData("Ada  B", "two in a row")]
    [InlineData("Ada\nB", "letters, digits, spaces")]
    [InlineData("Zoë", "letters, digits, spaces")]
    [InlineData("<b>Ada</b>", "letters, digits, spaces")]
    public async Task A_name_outside_the_rules_is_refused_with_the_rule(string name, string rule)
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var answer = await server.Post(ApiPaths.Players, new SignUpRequest(name));
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(rule, (await TestServer.Read<ApiError>(answer)).Error);
    }

    /// <summary>
    /// In turn: a value of the wrong type, a member the message does not have, a missing name, and
    /// text that is no JSON at all. The extra member is refused, not ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"name\": 5}")]
    [InlineData("{\"name\": \"Ada\", \"admin\": true}")]
    [InlineData("{}")]
    [InlineData("not json")]
    public async Task A_body_that_is_not_the_message_is_refused_and_nothing_is_stored(string body)
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var answer = await server.Post(ApiPaths.Players, body);
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.StartsWith("the body is not", (await TestServer.Read<ApiError>(answer)).Error);
        Assert.Equal(0L, Scalar(server, "SELECT COUNT(*) FROM players"));
    }

    [Fact]
    public async Task The_server_keeps_only_a_hash_of_the_token_and_never_logs_it()
    {
        await using var server = await TestServer.Start(TestServer.Sqlite);
        var token = await server.SignUp("Grace");
        await server.Get(ApiPaths.Me, token);
        // The token is used for a read and for a write first, so the log has had its chances to
        // pick it up.
        await server.Post(ApiPaths.Achievements, new AchievementReport("report-0001", Minigolf.Game.HolePlay.GameServiceIds.achievement_hole_in_one), token);

        var stored = (string)Scalar(server, "SELECT token_hash FROM players")!;
        Assert.Equal(64, stored.Length);
        // The prefix is cut off before the search, so a token stored or logged without it would be
        // found too.
        Assert.DoesNotContain(token[Tokens.Prefix.Length..], stored);
        Assert.DoesNotContain(server.Log.Lines, line => line.Contains(token[Tokens.Prefix.Length..]));
        // Searches the raw file, so a token left in some other table or column is also caught.
        var file = File.ReadAllBytes(server.Settings.Database.ConnectionString);
        Assert.DoesNotContain(token[Tokens.Prefix.Length..], System.Text.Encoding.UTF8.GetString(file));
    }

    /// <summary>A value read straight from the server's SQLite file.</summary>
    internal static object? Scalar(TestServer server, string sql)
    {
        // For SQLite the settings' connection string is a bare file path, so this cannot be used
        // in a test's PostgreSQL case. Integers come back as long, hence the 0L and 1L at the
        // callers; a query without rows gives null.
        using var connection = new SqliteConnection("Data Source=" + server.Settings.Database.ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
