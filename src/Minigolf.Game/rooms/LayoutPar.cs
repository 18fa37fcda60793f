using Minigolf.Engine.Loop;
using Minigolf.Game.Ball;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Rooms;

/// <summary>Par and stroke allowance of a grown layout, estimated from the walk from the starting room to the cup's room.</summary>
public static class LayoutPar
{
    /// <summary>How far a full shot rolls on the rooms' floor, in units: about 1.7 rooms.</summary>
    public static readonly float FullShotReach = BallRules.RollDistance(WorldSettings.FullShotSpeed, BallRules.GroundDrag, GameTime.FixedDeltaTime);

    /// <summary>Strokes allowed beyond par.</summary>
    public const int Spare = 3;

    /// <summary>
    /// For each straight run of the walk, as many full shots as it takes to cross it from the
    /// middle of its first room to the middle of its last (a turn needs the ball to stop in the
    /// room where the walk bends), and a last shot to sink the ball; 2 at least.
    /// </summary>
    public static int For(IReadOnlyList<(int X, int Y)> walk)
    {
        var shots = 0;
        var run = 0;
        for (var i = 1; i < walk.Count; i++)
        {
            var step = (walk[i].X - walk[i - 1].X, walk[i].Y - walk[i - 1].Y);
            var bends = i > 1 && step != (walk[i - 1].X - walk[i - 2].X, walk[i - 1].Y - walk[i - 2].Y);
            if (bends)
            {
                shots += Shots(run);
                run = 0;
            }
            run++;
        }
        shots += Shots(run);
        return Math.Max(2, shots + 1);
    }

    public static int MaxStroke(int par) => par + Spare;

    private static int Shots(int rooms) => (int)MathF.Ceiling(rooms * RoomSettings.RoomSize / FullShotReach);
}
