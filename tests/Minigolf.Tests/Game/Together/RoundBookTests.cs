/*
 * Checks that the RoundBook keeps an unfinished round and the players' best rounds. A later game
 * is played by a second HeadlessHost opened on the same folder, so that what it reads can only
 * have come from disk. Damaged rounds are made by keeping a good one and then overwriting a single
 * key through a plain RecordStore on the same file.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Storage;
using Minigolf.Game.Together;

namespace Minigolf.Tests.Game.Together;

public class RoundBookTests
{
    [Fact]
    public void A_round_left_after_a_hole_reads_back_whole_at_its_next_hole()
    {
        var profile = Directory.CreateTempSubdirectory("minigolf-rounds-").FullName;
        var first = new HeadlessHost();
        RoundBook.Open(first.Runtime, profile);
        // The round starts at hole 5 of world 2, so one recorded hole makes 6 the next. A name
        // with a space is included because a player is stored as one line of colour, mark and
        // name.
        var card = new RoundCard(2, 5, [new RoundPlayer("Anna Lee", 3, "A"), new RoundPlayer("Player 2", 0, "2")]);
        card.Record(new HoleResult(3, [4, 2], GemBy: 1));
        RoundBook.For(first.Runtime).Keep(card);

        var second = new HeadlessHost();
        RoundBook.Open(second.Runtime, profile);
        var left = RoundBook.For(second.Runtime).LeftRound()!;

        Assert.Equal((2, 5, 6), (left.World, left.FirstHole, left.NextHole));
        Assert.Equal(card.Players, left.Players);
        Assert.Equal(new[] { 4, 2 }, left.Holes[0].Strokes);
        Assert.Equal(1, left.Holes[0].GemBy);
        RoundBook.For(second.Runtime).ForgetLeft();
        Assert.Null(RoundBook.For(second.Runtime).LeftRound());
    }

    /// <summary>
    /// Each row spoils one key: with text when it is given, otherwise with the number. "2 5 3 4"
    /// has the right count of four numbers, but 5 in the gem's place fits neither of two players.
    /// </summary>
    [Theory]
    [InlineData("Round_Players", null, 5, "it has 5 players")]
    [InlineData("Round_Player_2", "9 B Ben", 0, "player 2 does not read as a colour, a mark and a name")]
    [InlineData("Round_Hole_1", "2 -1 3 x", 0, "hole 1 holds 'x', not a number")]
    [InlineData("Round_Hole_1", "2 5 3 4", 0, "hole 1 does not read as a par, a gem and 2 scores")]
    [InlineData("Round_World", null, 7, "it is played in world 7")]
    public void A_left_round_that_does_not_read_back_is_told_and_kept(string key, string? text, int number, string reason)
    {
        var profile = Directory.CreateTempSubdirectory("minigolf-rounds-").FullName;
        var host = new HeadlessHost();
        RoundBook.Open(host.Runtime, profile);
        var card = new RoundCard(1, 1, RoundWorld.Players(2));
        card.Record(new HoleResult(2, [3, 4]));
        RoundBook.For(host.Runtime).Keep(card);
        var raw = RecordStore.Open(profile, RoundBook.FileName, "Rounds file", host.Log);
        if (text != null) raw.SetString(key, text);
        else raw.SetInt(key, number);
        // Writes the spoiled value to disk, where the next host will look for it.
        raw.Flush();

        var again = new HeadlessHost();
        RoundBook.Open(again.Runtime, profile);

        Assert.Null(RoundBook.For(again.Runtime).LeftRound());
        Assert.Contains("Rounds file: the round left unfinished cannot be picked up: " + reason, again.Log.Lines);
        var kept = RecordStore.Open(profile, RoundBook.FileName, "Rounds file", again.Log);
        // The spoiled value must still be there: a round that cannot be read is refused, not
        // erased.
        Assert.True(text != null ? kept.GetString(key) == text : kept.GetInt(key) == number);
    }

    [Fact]
    public void Each_player_keeps_the_best_round_per_world_under_the_name()
    {
        var book = RoundBook.For(new HeadlessHost().Runtime);
        var players = new[] { new RoundPlayer("Anna", 0, "A"), new RoundPlayer("Ben", 1, "B") };
        // Anna takes 4 and then 3 strokes, Ben 3 and then 5, so each best comes from a different
        // round. "anna" counts as the same player as "Anna", and the better round brings its own
        // spelling.
        book.KeepBests(Finished(players, (3, [4, 3])));
        book.KeepBests(Finished([new RoundPlayer("anna", 0, "A"), new RoundPlayer("Ben", 1, "B")], (3, [3, 5])));

        var bests = book.Bests(1);

        Assert.Equal(["anna: level par (3 strokes, 1 hole)", "Ben: level par (3 strokes, 1 hole)"], bests.Select(b => $"{b.Name}: {b.Summary}"));
        Assert.Empty(book.Bests(2));
    }

    private static RoundCard Finished(RoundPlayer[] players, (int Par, int[] Strokes) last)
    {
        // Starting at hole 18 leaves just one hole to record, hence "1 hole" in the summaries.
        var card = new RoundCard(1, 18, players);
        card.Record(new HoleResult(last.Par, last.Strokes));
        return card;
    }
}
