using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Game.Ball;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Ball;

public class RollFastForwardTests
{
    // Ground, ice, a slope, water and a block on the move: everything whose timing a hurried
    // window could disturb.
    private const string Course = """
        world 1 Hurry
        hole 1
        par 4
        strokes 9
        layout
        ###############
        #S.....****...#
        #......****.>.#
        #..~~.........#
        #............O#
        ###############
        end
        mover 9 4 path 9,5 speed 1
        """;

    private static readonly (Vector2 Direction, float Pull)[] Shots =
    [
        (new Vector2(1f, -0.05f), 2.4f), // across the ice and off a wall
        (Vector2.Normalize(new Vector2(-1f, -1f)), 1.2f), // back towards the water
        (new Vector2(0.2f, 1f), 0.4f), // a short putt: all crawl
        (Vector2.Normalize(new Vector2(1f, 0.3f)), 3f), // a full shot over the slope and the block
    ];

    private sealed record Rest(Vector3 Ball, long Frame);

    /// <summary>Plays the shots, each as soon as the ball is ready; returns where and when it came to rest, and the frames drawn.</summary>
    private static (List<Rest> Rests, int Drawn, int LongestCrawl) Play(bool shown)
    {
        var world = new FlowWorld(course: Course);
        var rules = world.Ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        var body = world.Ball.GetComponent<Rigidbody2D>()!;
        var rests = new List<Rest>();
        int drawn = 0, crawl = 0, longest = 0;
        foreach (var (direction, pull) in Shots)
        {
            world.Shoot(direction, pull);
            for (var i = 0; i < 3600 && world.Ball.ActiveSelf && !rules.Settled; i++, drawn++)
            {
                if (shown) world.Host.StepShown();
                else world.Host.Step();
                var speed = body.Velocity.Length();
                crawl = speed > 0f && speed < 0.3f ? crawl + 1 : 0;
                longest = Math.Max(longest, crawl);
            }
            rests.Add(new Rest(world.BallPosition, world.Host.Runtime.Time.FrameCount));
        }
        return (rests, drawn, longest);
    }

    [Fact]
    public void Every_shot_rests_on_the_same_spot_in_the_same_frame_while_the_crawl_is_shown_quickly()
    {
        var everyFrame = Play(shown: false);
        var hurried = Play(shown: true);

        Assert.Equal(everyFrame.Rests, hurried.Rests);
        Assert.True(hurried.Drawn < everyFrame.Drawn * 0.7, $"{hurried.Drawn} frames drawn with the fast-forward, {everyFrame.Drawn} without");
        // Half a second at most of a ball that looks still, where every frame shown has seconds of it.
        Assert.True(everyFrame.LongestCrawl > 120, $"{everyFrame.LongestCrawl}");
        Assert.InRange(hurried.LongestCrawl, 0, 30);
    }

    [Fact]
    public void Nothing_hurries_while_the_ball_rests_is_aimed_or_the_view_shakes()
    {
        var world = new FlowWorld();
        var fast = world.Host.Runtime.FastForward;
        world.Host.Step(5);
        Assert.Equal(1f, fast.Rate);

        // Into the water on hole 1: the ball is put back with a jolt of the view.
        world.Shoot(Vector2.UnitX, 0.45f);
        var shake = world.Host.Scene.MainCamera!.GetComponent<CameraShake>()!;
        var sawHurry = false;
        while (!shake._isShaking && world.Host.Runtime.Time.FrameCount < 600)
        {
            world.Host.Step();
            sawHurry |= fast.Rate > 1f;
        }
        Assert.True(sawHurry, "the slow roll into the water was not hurried");
        while (shake._isShaking)
        {
            world.Host.Step();
            Assert.Equal(1f, fast.Rate);
        }

        world.Roll();
        world.Host.Input.Down(new Vector2(640f, 360f));
        world.Host.Step(30);
        Assert.Equal(1f, fast.Rate);
    }
}
