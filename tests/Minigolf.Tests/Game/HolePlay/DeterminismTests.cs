/*
 * Plays the same two shots on hole 3 in two fresh worlds and demands equal results with no
 * tolerance, so a run that drifts even slightly from the other fails.
 */
using System.Numerics;
using Minigolf.Game.Common;

namespace Minigolf.Tests.Game.HolePlay;

public class DeterminismTests
{
    private static (Vector3 Ball, int Shots, int Left) Play()
    {
        var world = new FlowWorld(records => records.SetInt(RecordKeys.LevelPicked, 3));
        world.Shoot(Vector2.Normalize(new Vector2(1f, 0.8f)), 3f);
        world.Roll();
        world.Shoot(-Vector2.UnitY, 1f);
        world.Roll();
        return (world.BallPosition, world.Manager.nbShot, world.Manager.nbStrokeLeft);
    }

    [Fact]
    public void The_same_shots_end_with_the_ball_on_the_very_same_spot()
    {
        var first = Play();
        Assert.Equal(first, Play());
        // Hole 3 allows 7 strokes, so two shots leave 5.
        Assert.Equal((2, 5), (first.Shots, first.Left));
    }
}
