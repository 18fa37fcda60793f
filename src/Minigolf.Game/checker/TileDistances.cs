using System.Numerics;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// The length of the way left from every tile of a hole to one target tile, walking across the
/// tiles or flying from a slope: ground costs its length, hazards ten times as much and walls so
/// much that the way crosses one only when nothing goes around it; a slope carries the ball the
/// way its arrow points, over anything, to ground up to eight tiles away; off-course tiles cannot
/// be crossed at all.
/// </summary>
public sealed class TileDistances
{
    private const float HazardCost = 10f, WallCost = 100f;
    private const int FlightTiles = 8;
    private static readonly (int Dc, int Dr)[] Steps =
        { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    private readonly HoleLayout hole;
    private readonly float[,] distance;
    private readonly Vector2 target;

    public TileDistances(HoleLayout hole, (int Col, int Row) targetTile)
    {
        this.hole = hole;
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
                var cost = Cost(hole.At(c, r));
                if (float.IsPositiveInfinity(cost)) continue;
                var diagonal = dc != 0 && dr != 0;
                if (diagonal && (Cost(hole.At(at.Col + dc, at.Row)) > 1f || Cost(hole.At(at.Col, at.Row + dr)) > 1f)) continue;
                var next = d + (cost + Cost(hole.At(at.Col, at.Row))) / 2f * (diagonal ? MathF.Sqrt(2f) : 1f);
                Relax(c, r, next, queue);
            }
            if (Cost(hole.At(at.Col, at.Row)) == 1f) RelaxSlopesAround(at, d, queue);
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

    private static float Cost(TileKind kind) => kind switch
    {
        TileKind.Empty => float.PositiveInfinity,
        TileKind.Wall => WallCost,
        TileKind.Water or TileKind.Pit or TileKind.Trap => HazardCost,
        _ => 1f,
    };
}
