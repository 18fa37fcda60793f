/*
 * Tests pikes that switch between sunk and raised on a timer: the flag, the raised child and the
 * Trap tag of the area must change together, and pikes rising under a resting ball send it back.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Hazards;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Hazards;

public class PikesTests
{
    private const string Room = """
        ###########
        #S........#
        #.........#
        #........O#
        ###########
        """;

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1.2f, true)]
    [InlineData(2.9f, true)]
    [InlineData(3.2f, false)]
    [InlineData(4.9f, false)]
    [InlineData(5.2f, true)]
    public void Pikes_rise_after_their_start_delay_then_switch_at_their_rhythm_and_hurt_only_while_up(float seconds, bool up)
    {
        // Up from 1 to 3 seconds, down from 3 to 5, up again at 5; the samples lie 0.1 or 0.2
        // seconds either side of these switches.
        var hole = new HazardHole(Room, "pikes 4 3 size 2x1 start 1 delay 2");
        var pikes = hole.Only<Pikes>();
        hole.Host.StepUntil(() => hole.Now >= seconds);
        Assert.Equal(up, pikes.IsRaised);
        Assert.Equal(up, hole.Named(Pikes.RaisedChild).ActiveSelf);
        Assert.Equal(up ? Tags.Trap : GameObject.Untagged, hole.Named(Pikes.AreaChild).Tag);
    }

    [Fact]
    public void A_ball_resting_on_sunk_pikes_is_sent_back_to_where_it_was_shot_from_when_they_rise()
    {
        var hole = new HazardHole(Room, "pikes 4 2 size 2x1 start 4 delay 3");
        var start = hole.World.Start(1);
        hole.World.Shoot(new Vector2(1f, 0f), 0.6f);
        hole.Host.StepUntil(() => hole.Now >= 4f - PikesAnimations.PikesMoment);
        var onPikes = hole.World.BallPosition.X;
        // Confirms, just before the rise, that the shot left the ball on columns 4 and 5, where
        // the pikes lie.
        Assert.InRange(onPikes, hole.At(3.5f, 2).X, hole.At(5.5f, 2).X);
        hole.Seconds(0.5f);
        Assert.True(hole.Only<Pikes>().IsRaised);
        HazardHole.On(HazardHole.Xy(start), hole.World.BallPosition);
    }
}
