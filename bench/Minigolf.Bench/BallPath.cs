using System.Numerics;

namespace Minigolf.Bench;

/// <summary>Where the game's ball was after a frame: on the course or not, its position and its velocity.</summary>
internal readonly record struct BallState(bool Active, Vector2 Position, Vector2 Velocity)
{
    public string Describe() => $"ball at ({Position.X:F3}, {Position.Y:F3})";
}

/// <summary>
/// The ball's path through world 1 as the game plays it, frame by frame: recorded from a game
/// of its own, so that the bare physics can roll the very same ball.
/// </summary>
internal static class BallPath
{
    public static BallState[] Record(int frames)
    {
        var game = new WorldOneFrames();
        var path = new BallState[frames];
        for (var i = 0; i < frames; i++)
        {
            game.Frame();
            path[i] = game.Ball;
        }
        return path;
    }
}
