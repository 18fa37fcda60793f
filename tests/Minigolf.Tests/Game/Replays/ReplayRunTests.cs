using System.Numerics;
using Minigolf.Game.Replays;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Replays;

public class ReplayRunTests
{
    [Fact]
    public void A_finished_run_is_kept_and_plays_again_to_the_same_rests_and_strokes()
    {
        var world = new FlowWorld(records => records.SetInt(Minigolf.Game.Common.RecordKeys.LevelPicked, 3));
        world.Host.Step(30);
        PlayInto(world, 3, new Vector2(0f, 0.4f));
        var kept = ReplayShelf.Of(world.Host.Runtime).Best("1.3");
        Assert.NotNull(kept);
        var outcome = HeadlessReplay.Play(kept!, _ => world.File);
        Assert.Equal(ReplayVerdict.Reproduced, outcome.Verdict);
        Assert.Equal(kept!.Strokes, outcome.Strokes);
    }

    // Putts at the cup, the first one off by the given side step, until the ball drops.
    private static void PlayInto(FlowWorld world, int hole, Vector2 firstOff)
    {
        var cup = world.Hole(hole).Transform.Find(Minigolf.Game.Common.ObjectNames.Cup)!.Position;
        for (var shot = 0; shot < 6 && world.Ball.ActiveSelf; shot++)
        {
            var to = new Vector2(cup.X, cup.Y) - new Vector2(world.BallPosition.X, world.BallPosition.Y) + (shot == 0 ? firstOff : Vector2.Zero);
            world.Shoot(Vector2.Normalize(to), MathF.Min(3f, 0.5f + to.Length() * 0.3f));
            world.Host.StepUntil(() => !world.Ball.ActiveSelf || world.Ball.GetComponentInChildren<Minigolf.Game.Ball.BallScript>()!.Settled, 3000);
        }
        Assert.False(world.Ball.ActiveSelf, "the ball did not go in");
    }
}
