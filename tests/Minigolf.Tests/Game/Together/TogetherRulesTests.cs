/*
 * Checks the rules of a round together by calling them directly, with no world or host loaded.
 * Velocities, names, colour indexes, player states and hole results go in, and the results are
 * compared with values worked out by hand or with laws that hold for any hit. The tests share no
 * state; the card test takes its players from RoundWorld.Players, so leaders are named as Ann, Ben
 * and Cat.
 */
using System.Numerics;
using Minigolf.Game.Ball;
using Minigolf.Game.Together;

namespace Minigolf.Tests.Game.Together;

public class TogetherRulesTests
{
    [Theory]
    // Head on, the resting ball takes 95 % and the hitter keeps 5 %.
    [InlineData(-4f, 0f, 0f, 0f, 1f, 0f, -0.2f, 0f)]
    [InlineData(0f, 0f, -4f, 0f, -1f, 0f, -3.8f, 0f)]
    // Across the line of the hit nothing is shared; parting balls are left as they go.
    [InlineData(0f, 3f, 0f, 0f, 1f, 0f, 0f, 3f)]
    [InlineData(2f, 0f, 0f, 0f, 1f, 0f, 2f, 0f)]
    public void Balls_share_what_they_had_along_the_hit(float ox, float oy, float tx, float ty, float nx, float ny, float ex, float ey)
    {
        // The normal points from the other ball towards the one asked about. In the first row the
        // hitter moves at -4 against a normal of +1 and keeps 5 %, -0.2; in the second the resting
        // ball is asked about, the normal turns round, and it gets 95 % of -4, -3.8.
        var after = BallRules.AfterBallHit(new Vector2(ox, oy), new Vector2(tx, ty), new Vector2(nx, ny));

        Assert.Equal(ex, after.X, 4);
        Assert.Equal(ey, after.Y, 4);
    }

    [Fact]
    public void Two_balls_never_come_out_of_a_hit_with_more_energy_or_other_momentum()
    {
        // The fixed seed repeats the same pairs on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (var i = 0; i < 500; i++)
        {
            var a = new Vector2(random.NextSingle() * 20f - 10f, random.NextSingle() * 20f - 10f);
            var b = new Vector2(random.NextSingle() * 20f - 10f, random.NextSingle() * 20f - 10f);
            var angle = random.NextSingle() * MathF.Tau;
            var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var a2 = BallRules.AfterBallHit(a, b, n);
            // The same hit seen from the other ball: velocities swapped and normal reversed. Both
            // results come from the velocities before the hit, never from a2.
            var b2 = BallRules.AfterBallHit(b, a, -n);

            Assert.True(a2.LengthSquared() + b2.LengthSquared() <= a.LengthSquared() + b.LengthSquared() + 1e-3f);
            Assert.True(Vector2.Distance(a + b, a2 + b2) < 1e-3f);
        }
    }

    /// <summary>
    /// Initials are compared without regard to case, and a player who cannot have one gets their
    /// place in the order instead: "amy" comes third and is marked 3. A name that starts with a
    /// digit gets its place too.
    /// </summary>
    [Theory]
    [InlineData("Anna,Ben,Cleo", "A,B,C")]
    [InlineData("Anna,Alex,amy", "A,2,3")]
    [InlineData("Player 1,Player 2", "1,2")]
    [InlineData("7up,Ben", "1,B")]
    public void A_ball_carries_the_initial_unless_another_has_it(string names, string marks) =>
        Assert.Equal(marks.Split(','), PlayerNames.Marks(names.Split(',')));

    /// <summary>
    /// Outer spaces go and inner runs shrink to one. Characters a name may not hold are dropped one
    /// by one, so the b between the angle brackets stays, and the rest is cut at ten characters.
    /// </summary>
    [Theory]
    [InlineData("  Anna   Lee ", "Anna Lee")]
    [InlineData("Zoë|<b>", "Zob")]
    [InlineData("Bartholomew the Great", "Bartholome")]
    public void A_typed_name_keeps_what_a_name_may_hold(string typed, string name) => Assert.Equal(name, PlayerNames.Clean(typed));

    /// <summary>
    /// The search goes upwards from colour 1: 2 and 3 are taken, so 4 is the answer.
    /// </summary>
    [Fact]
    public void The_next_colour_is_one_no_other_player_has() =>
        Assert.Equal(4, BallColours.Next(1, [2, 3, 0]));

    [Fact]
    public void The_farthest_from_the_cup_plays_next_and_the_first_in_order_among_equals()
    {
        // The sunk player is farthest at 20 but is passed over. Players 1 and 2 tie at 9, so 1
        // plays, until player 0 lies at 10; with nobody left to play the answer is -1.
        PlayerState[] states = [PlayerState.OnCourse, PlayerState.Waiting, PlayerState.Waiting, PlayerState.Sunk];

        Assert.Equal(1, TurnOrder.Next(states, [3f, 9f, 9f, 20f]));
        Assert.Equal(0, TurnOrder.Next(states, [10f, 9f, 9f, 20f]));
        Assert.Equal(-1, TurnOrder.Next([PlayerState.Sunk, PlayerState.Out], [1f, 2f]));
    }

    [Fact]
    public void The_card_adds_the_holes_up_against_par_and_names_the_leaders()
    {
        // Starting at hole 17 leaves two holes to record, so the second result ends the round and
        // a third one throws.
        var card = new RoundCard(1, 17, RoundWorld.Players(3));
        Assert.Equal("", RoundScorecard.Outcome(card));
        card.Record(new HoleResult(3, [3, 4, 2]));
        Assert.Equal("Cat leads", RoundScorecard.Outcome(card));
        card.Record(new HoleResult(4, [3, 2, 5], GemBy: 1));

        Assert.True(card.IsOver);
        // Ann has 3+3, Ben 4+2 and Cat 2+5 against a par of 3+4. The gem Ben took changes no
        // total.
        Assert.Equal([6, 6, 7], Enumerable.Range(0, 3).Select(card.Total));
        Assert.Equal(["-1", "-1", "0"], Enumerable.Range(0, 3).Select(p => RoundScorecard.AgainstPar(card.AgainstPar(p))));
        Assert.Equal("Ann and Ben share the win!", RoundScorecard.Outcome(card));
        Assert.Throws<InvalidOperationException>(() => card.Record(new HoleResult(3, [1, 1, 1])));
    }
}
