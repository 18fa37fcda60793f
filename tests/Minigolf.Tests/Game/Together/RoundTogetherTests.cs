/*
 * Plays whole rounds for several players through RoundWorld and checks turns, strokes, the
 * scorecard and what is stored. The usual cycle is to shoot for the player whose turn it is and
 * then call UntilNextTurn, until the round says the hole is over. Farthest works out from the ball
 * positions who should play, independently of the round's own choice. Players are known by index
 * throughout: 0 is Ann, 1 is Ben and 2 is Cat.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Storage;
using Minigolf.Game.Together;

namespace Minigolf.Tests.Game.Together;

public class RoundTogetherTests
{
    [Fact]
    public void Three_players_take_turns_farthest_first_knock_balls_on_and_the_card_adds_the_holes_up()
    {
        var profile = Directory.CreateTempSubdirectory("minigolf-round-").FullName;
        var records = RecordStore.Open(profile, new Minigolf.Engine.Logging.GameLog(TextWriter.Null, TextWriter.Null, capture: false));
        // Gives the player some records of their own and flushes them, so that the bytes read next
        // are a real file to compare with at the end.
        records.SetInt("1.1", 3);
        records.SetString("1.1_Medal", "bronze");
        records.Flush();
        var before = File.ReadAllBytes(Path.Combine(profile, RecordStore.FileName));
        var world = new RoundWorld(host: new HeadlessHost(records));

        var order = new List<int>();
        var knocked = false;
        // The limit of 30 turns makes a hole that never ends fail in the assertions below and not
        // hang the test.
        for (var turn = 0; turn < 30 && !world.Round.HoleOver; turn++)
        {
            var p = world.Round.Current;
            Assert.Equal(Farthest(world), p);
            order.Add(p);
            // ToList takes the positions and strokes now; left lazy, the query would read them
            // after the shot and no ball would ever seem to have moved.
            var others = Enumerable.Range(0, 3).Where(o => o != p && world.Round.States[o] == PlayerState.OnCourse).Select(o => (o, at: world.Where(o), strokes: world.Round.Strokes[o])).ToList();
            world.Shoot(world.Cup - world.Where(p), turn < 2 ? 1.2f : 0.9f);
            world.UntilNextTurn();
            foreach (var (o, at, strokes) in others)
            {
                // A ball pushed by another's shot moves without a stroke of its own.
                Assert.Equal(strokes, world.Round.Strokes[o]);
                // Gathers over all turns, as it is enough that one shot moves another's ball by
                // more than 0.1.
                knocked |= Vector2.Distance(at, world.Where(o)) > 0.1f;
            }
        }

        Assert.True(knocked, "no ball was knocked on");
        // Balls not yet shot are all measured from the start and so tie; the tie goes to the
        // lowest index.
        Assert.Equal([0, 1, 2], order.Take(3));
        // Ann's ball was knocked into the cup on her first stroke; Cat ran out of her four.
        Assert.Equal([1, 1, 5], world.Card.Holes[0].Strokes);
        Assert.True(world.Host.StepUntil(() => world.Round.scorecard!.Showing, 200));
        Assert.Equal("Ann and Ben are level", world.Text("ScorecardOutcome"));

        world.Round.ClicOnNextHole();
        world.Host.Step();
        // Levels count from 0, so 1 is the second hole.
        Assert.Equal(1, world.Manager.currentLevel);
        Assert.False(world.Round.scorecard!.Showing);
        for (var turn = 0; turn < 30 && !world.Round.HoleOver; turn++)
        {
            Assert.Equal(Farthest(world), world.Round.Current);
            world.Shoot(world.Cup - world.Where(world.Round.Current), 2f);
            world.UntilNextTurn();
        }
        Assert.True(world.Host.StepUntil(() => world.Round.scorecard!.Showing, 200));

        var card = world.Card;
        Assert.True(card.IsOver);
        for (var p = 0; p < 3; p++)
        {
            Assert.Equal(card.Holes[0].Strokes[p] + card.Holes[1].Strokes[p], card.Total(p));
            Assert.Equal(card.Total(p).ToString(), world.Text("CardTotal" + (p + 1)));
            // The two holes have a par of 5 together, so a total of 7 strokes would show as 2
            // over.
            Assert.Equal(RoundScorecard.AgainstPar(card.Total(p) - 5), world.Text("CardToPar" + (p + 1)));
        }
        Assert.EndsWith("!", world.Text("ScorecardOutcome"));
        // A finished round is no longer one to pick up, but it does leave a best for each of the
        // three players.
        Assert.Null(world.Book.LeftRound());
        Assert.Equal(3, world.Book.Bests(1).Count);
        // Nothing of the round reaches the player's own records.
        world.Host.Step();
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(profile, RecordStore.FileName)));
    }

    [Fact]
    public void A_ball_knocked_into_water_comes_back_where_it_lay()
    {
        // The start is in column 1 and the water begins in column 9, with a straight run between
        // them, so a ball shot along X meets whatever lies in the row and then the water.
        var world = new RoundWorld(players: 2, course: """
            world 1 Water
            hole 1
            par 3
            strokes 6
            layout
            ###############
            #S.......~~~.O#
            ###############
            end
            """);
        // Ann's short shot puts her ball in play with one stroke and leaves Ben, still at the
        // start, as the farther one.
        world.Shoot(Vector2.UnitX, 0.5f);
        world.UntilNextTurn();
        Assert.Equal(1, world.Round.Current);
        var lay = new Vector2(world.Start.X + 7.4f, world.Start.Y);
        // Lays Ann's ball by hand in Ben's path, just short of the water, without costing a
        // stroke.
        world.Ball(0).Rules.Replace(new Vector3(lay, 0f));
        world.Host.Step();

        world.Shoot(Vector2.UnitX, 3f);
        Assert.True(world.Host.StepUntil(() => world.Host.Scene.Find("Splash(Clone)") != null, 600), "nothing fell into the water");
        // The splash must be beyond the place where the ball lay, so that coming back is a real
        // move and not a ball that stayed put.
        Assert.True(world.Host.Scene.Find("Splash(Clone)")!.Transform.Position.X > lay.X + 0.2f);
        world.UntilNextTurn();

        Assert.True(Vector2.Distance(lay, world.Where(0)) < 0.05f, $"Ann's ball lies at {world.Where(0)}, not where it lay at {lay}");
        // Still the one stroke of her own first shot: neither the push nor the water is charged to
        // her.
        Assert.Equal(1, world.Round.Strokes[0]);
    }

    [Fact]
    public void A_round_left_after_a_hole_is_picked_up_at_the_next_hole_in_a_later_game()
    {
        var profile = Directory.CreateTempSubdirectory("minigolf-round-").FullName;
        var first = new HeadlessHost();
        // Opens the book on a folder, so that the later host can find there what this one kept.
        RoundBook.Open(first.Runtime, profile);
        var world = new RoundWorld(players: 2, host: first);
        while (!world.Round.HoleOver)
        {
            world.Shoot(world.Cup - world.Where(world.Round.Current), 2f);
            world.UntilNextTurn();
        }
        // Noted before the round is left, to compare with the card that the later game reads back.
        var played = world.Card.Holes[0].Strokes;
        world.Host.Step(100);
        world.Round.ClicOnLeaveRound();
        world.Host.Step();

        var later = new HeadlessHost();
        RoundBook.Open(later.Runtime, profile);
        var left = RoundBook.For(later.Runtime).LeftRound()!;
        var again = new RoundWorld(round: left, host: later);

        Assert.Equal(1, again.Manager.currentLevel);
        Assert.Equal(played, again.Round.card!.Holes[0].Strokes);
        // The next hole is begun afresh: the player to shoot stands at its start.
        Assert.Equal(again.Start, again.Where(again.Round.Current));
    }

    [Fact]
    public void The_menu_restart_puts_back_only_the_ball_and_strokes_of_the_player_to_play()
    {
        var world = new RoundWorld(players: 2);
        world.Shoot(Vector2.UnitX, 0.8f);
        world.UntilNextTurn();
        // Ben's shot is weaker than Ann's, so he is still the farther one and plays again; at the
        // restart both have one stroke.
        world.Shoot(Vector2.UnitX, 0.3f);
        world.UntilNextTurn();
        Assert.Equal(1, world.Round.Current);
        var ann = world.Where(0);

        world.Manager.GetComponent<Minigolf.Game.Menus.IGMenu>()!.ClicOnResetButton();
        world.Host.Step();

        // Only Ben's stroke is taken back. His ball returns to the start, Ann's stays exactly
        // where it was, and the turn does not pass.
        Assert.Equal([1, 0], world.Round.Strokes);
        Assert.Equal(world.Start, world.Where(1));
        Assert.Equal(ann, world.Where(0));
        Assert.Equal(1, world.Round.Current);
    }

    // The player the round should give the shot to: farthest from the cup, a ball not shot yet at the start.
    private static int Farthest(RoundWorld world)
    {
        var best = -1;
        // Starting below zero lets even a ball at distance 0 count. The strict comparison below
        // keeps the lowest index on a tie, and -1 comes back when all are sunk or out.
        var far = -1f;
        for (var p = 0; p < world.Round.balls.Length; p++)
        {
            var state = world.Round.States[p];
            if (state is PlayerState.Sunk or PlayerState.Out) continue;
            var at = state == PlayerState.Waiting ? world.Start : world.Where(p);
            var d = Vector2.Distance(at, world.Cup);
            if (d > far) (best, far) = (p, d);
        }
        return best;
    }
}
