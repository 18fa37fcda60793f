/*
 * Checks that servers can share a database through its schema's life: eight migrations race on an
 * empty one, later starts find the data intact, and a start on a newer schema fails. The steps
 * build on one another, since the player signed up early on serves to show that nothing was lost.
 */
using System.Net;
using Minigolf.Online.Protocol;
using Minigolf.Server.Storage;

namespace Minigolf.Tests.Server;

[Collection(ServerCollection.Name)]
public class SchemaTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Servers_starting_together_make_the_schema_once_and_a_newer_servers_database_is_left_alone(string database)
    {
        var settings = TestServer.Fresh(database);
        // As many servers starting at once as a deployment might: each brings the schema up on its own connection.
        var starting = Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
        {
            await using var own = Database.Open(settings.Database);
            await Schema.Migrate(own);
        }));
        await Task.WhenAll(starting);
        string token;
        await using (var first = await TestServer.Start(settings)) token = await first.SignUp("Ada");

        await using (var again = await TestServer.Start(settings))
        {
            Assert.Equal("Ada", (await again.Send<PlayerInfo>(HttpMethod.Get, ApiPaths.Me, null, token)).Name);
            // The name is still taken after the restart, whatever its case.
            Assert.Equal(HttpStatusCode.Conflict, (await again.Post(ApiPaths.Players, new SignUpRequest("ada"))).StatusCode);
        }

        await using var data = Database.Open(settings.Database);
        Assert.Equal(Schema.Version, await data.Read(c => c.Number(null, "SELECT MAX(version) FROM schema_version")));
        // A migration that lost the race but still recorded its version would show up here as a
        // second row.
        Assert.Equal(1, await data.Read(c => c.Number(null, "SELECT COUNT(*) FROM schema_version WHERE version = @v", ("@v", Schema.Version))));

        var newer = Schema.Version + 1;
        // Only the version row is added, which is enough to make the database look newer.
        await data.Transaction((c, t) => c.Execute(t, "INSERT INTO schema_version (version) VALUES (@v)", ("@v", newer)));
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => TestServer.Start(settings));
        Assert.Contains($"schema {newer}, made by a newer server", refused.Message);
        // The refused start must leave the player in place.
        Assert.Equal(1, await data.Read(c => c.Number(null, "SELECT COUNT(*) FROM players")));
    }
}
