using System.Numerics;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// The length of the way left from every tile of a hole to one target tile, walking across the
/// tiles or flying from a slope: ground costs its length, hazards ten times as much and walls so
/// much that the way crosses one only when nothing goes around it; a 45° wall is passed along its
/// long side, never through its wall half, and a free-standing cushion is dear; a slope carries the ball the
/// way its arrow points, over anything, to ground up to eight tiles away; off-course tiles cannot
/// be crossed at all.
/// </summary>
public sealed class TileDistances
{
    private const float HazardCost = 10f, WallCost = 100f, CushionCost = 3f;
    private const int FlightTiles = 8;
    private static readonly (int Dc, int Dr)[] Steps =
        { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    private readonly HoleLayout hole;
    private readonly float[,] distance;
    private readonly Vector2 target;

    private readonly IReadOnlySet<(int, int)> closed;

    /// <summary>The walk to a tile; the closed tiles (shut doors) count as walls.</summary>
    public TileDistances(HoleLayout hole, (int Col, int Row) targetTile, IReadOnlySet<(int, int)>? closed = null)
    {
        this.hole = hole;
        this.closed = closed ?? NoneClosed;
        target = hole.LocalPoint(targetTile.Col, targetTile.Row);
        distance = new float[hole.Rows, hole.Columns];
        for (var r = 0; r < hole.Rows; r++)
            for (var c = 0; c < hole.Columns; c++) distance[r, c] = float.PositiveInfinity;
        Flood(targetTile);
    }

    /// <summary>The way left from a point in hole coordinates; the straight distance breaks ties within a tile.</summary>
    public float From(Vector2 local)
    {
        var (col, row) = HoleTiles.TileOf(hole, local);
        var straight = Vector2.Distance(local, target);
        if (col < 0 || row < 0 || col >= hole.Columns || row >= hole.Rows || float.IsPositiveInfinity(distance[row, col]))
            return 1000f + straight;
        return distance[row, col] + straight * 0.01f;
    }

    private void Flood((int Col, int Row) start)
    {
        var queue = new PriorityQueue<(int Col, int Row), float>();
        distance[start.Row, start.Col] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out var at, out var d))
        {
            if (d > distance[at.Row, at.Col]) continue;
            foreach (var (dc, dr) in Steps)
            {
                int c = at.Col + dc, r = at.Row + dr;
                var cost = Cost(c, r);
                if (float.IsPositiveInfinity(cost) || CutOff(at.Col, at.Row, dc, dr)) continue;
                var diagonal = dc != 0 && dr != 0;
                if (diagonal && (Cost(at.Col + dc, at.Row) > 1f || Cost(at.Col, at.Row + dr) > 1f)) continue;
                var next = d + (cost + Cost(at.Col, at.Row)) / 2f * (diagonal ? MathF.Sqrt(2f) : 1f);
                Relax(c, r, next, queue);
            }
            if (Cost(at.Col, at.Row) == 1f) RelaxSlopesAround(at, d, queue);
        }
    }

    /// <summary>Slopes whose arrow points at a ground tile, give or take a quarter to the side, reach it through the air.</summary>
    private void RelaxSlopesAround((int Col, int Row) landing, float d, PriorityQueue<(int Col, int Row), float> queue)
    {
        for (var k = 1; k <= FlightTiles; k++)
        {
            for (var j = -k / 4; j <= k / 4; j++)
            {
                var length = MathF.Sqrt(k * k + j * j);
                if (hole.At(landing.Col - k, landing.Row + j) == TileKind.SlopeRight) Relax(landing.Col - k, landing.Row + j, d + length, queue);
                if (hole.At(landing.Col + k, landing.Row + j) == TileKind.SlopeLeft) Relax(landing.Col + k, landing.Row + j, d + length, queue);
                if (hole.At(landing.Col + j, landing.Row + k) == TileKind.SlopeUp) Relax(landing.Col + j, landing.Row + k, d + length, queue);
                if (hole.At(landing.Col + j, landing.Row - k) == TileKind.SlopeDown) Relax(landing.Col + j, landing.Row - k, d + length, queue);
            }
        }
    }

    private void Relax(int c, int r, float next, PriorityQueue<(int Col, int Row), float> queue)
    {
        if (next >= distance[r, c]) return;
        distance[r, c] = next;
        queue.Enqueue((c, r), next);
    }

    private static readonly HashSet<(int, int)> NoneClosed = new();

    private float Cost(int col, int row) => closed.Contains((col, row)) ? WallCost : hole.At(col, row) switch
    {
        TileKind.Empty => float.PositiveInfinity,
        TileKind.Wall => WallCost,
        TileKind.Water or TileKind.Pit or TileKind.Trap => HazardCost,
        // A free-standing cushion is crossed only by going round it.
        TileKind.WallRising or TileKind.WallFalling when DiagonalWalls.SolidHalf(hole, col, row) == WallHalf.None => CushionCost,
        _ => 1f,
    };

    /// <summary>
    /// A step leaves or enters a 45° wall tile through the side of its wall half: the ball rolls
    /// along the long side instead, so the step is cut off.
    /// </summary>
    private bool CutOff(int col, int row, int dc, int dr)
    {
        var from = DiagonalWalls.SolidHalf(hole, col, row);
        var to = DiagonalWalls.SolidHalf(hole, col + dc, row + dr);
        if (from == WallHalf.None && to == WallHalf.None) return false;
        for (var i = 0; i < 2; i++)
        {
            var (delta, positive, negative) = i == 0 ? (dc, TileSide.Right, TileSide.Left) : (dr, TileSide.Down, TileSide.Up);
            if (delta == 0) continue;
            var side = delta > 0 ? positive : negative;
            if (DiagonalWalls.Touches(from, side) || DiagonalWalls.Touches(to, DiagonalWalls.Opposite(side))) return true;
        }
        return false;
    }
}
