using System.Numerics;
using Minigolf.Game.Course;

namespace Minigolf.Game.Checker;

/// <summary>
/// What a search tries to reach: the cup, or the cup with the hole's gem on board. It ranks
/// resting places by the way left and says where a direct shot should aim. A shut door is a
/// wall to the walk, and a door opens once its buttons are rolled over: the way left is the
/// shorter of going round it and going by the buttons of one door that is still shut.
/// </summary>
public sealed class SearchGoal
{
    private readonly HoleLayout hole;
    private readonly HoleDoors doors;
    private readonly (int, int)? gemTile;
    private readonly Vector2 cup, gem;
    private readonly Dictionary<((int, int) Target, int Open), TileDistances> walks = new();

    private SearchGoal(HoleLayout hole, HoleElement? gemElement)
    {
        this.hole = hole;
        doors = new HoleDoors(hole);
        cup = hole.LocalPoint(hole.Cup.Col, hole.Cup.Row);
        if (gemElement == null) return;
        gem = hole.LocalPoint(gemElement.Col, gemElement.Row);
        gemTile = HoleTiles.TileOf(hole, gem);
    }

    public static SearchGoal Cup(HoleLayout hole) => new(hole, null);

    public static SearchGoal CupWithGem(HoleLayout hole, HoleElement gem) => new(hole, gem);

    public bool NeedsGem => gemTile != null;

    public bool IsReachedBy(ShotOutcome outcome) => outcome.Finished && (!NeedsGem || outcome.GemCarried);

    /// <summary>How near a shot's ball came to what it should reach next: the gem while it is not on board, else the cup.</summary>
    public float Miss(ShotOutcome outcome) => NeedsGem && !outcome.GemCarried ? outcome.GemMiss : outcome.CupMiss;

    /// <summary>The way left from a resting place: to the cup, or by the gem first while it is not on board.</summary>
    public float Remaining(ShotOutcome at) => Plan(at).Length;

    /// <summary>Where a direct shot from a resting place should go next: the gem, a button, or the cup.</summary>
    public Vector2 AimPoint(ShotOutcome at) => Plan(at).Next;

    private (float Length, Vector2 Next) Plan(ShotOutcome at)
    {
        var target = gemTile != null && !at.GemCarried ? gemTile.Value : hole.Cup;
        var aim = gemTile != null && !at.GemCarried ? gem : cup;
        var open = doors.OpenOf(at.Changes);
        var best = Via(at.Position, target, open, gemTile != null && !at.GemCarried);
        var next = aim;
        foreach (var door in doors.Doors)
        {
            if (HoleDoors.IsSet(open, door.Bit)) continue;
            var (length, first) = ByButtons(at, door, open, target, gemTile != null && !at.GemCarried);
            if (length >= best) continue;
            best = length;
            next = first;
        }
        return (best, next);
    }

    /// <summary>To the target and, when the target is the gem, on to the cup, with the doors as they are.</summary>
    private float Via(Vector2 from, (int, int) target, int open, bool thenCup)
    {
        var length = Walk(target, open).From(from);
        if (thenCup) length += Walk(hole.Cup, open).From(hole.LocalPoint(target.Item1, target.Item2));
        return length;
    }

    /// <summary>Over the door's buttons still up, each time to the nearest, then on with that door open.</summary>
    private (float Length, Vector2 First) ByButtons(ShotOutcome at, HoleDoors.Door door, int open, (int, int) target, bool thenCup)
    {
        var left = new List<(int Col, int Row)>();
        foreach (var (bit, tile) in door.Buttons)
            if (!HoleDoors.IsSet(at.Changes, bit)) left.Add(tile);
        var here = at.Position;
        var length = 0f;
        Vector2? first = null;
        while (left.Count > 0)
        {
            var nearest = 0;
            for (var i = 1; i < left.Count; i++)
                if (Walk(left[i], open).From(here) < Walk(left[nearest], open).From(here)) nearest = i;
            length += Walk(left[nearest], open).From(here);
            here = hole.LocalPoint(left[nearest].Col, left[nearest].Row);
            first ??= here;
            left.RemoveAt(nearest);
        }
        var opened = open | 1 << door.Bit;
        return (length + Via(here, target, opened, thenCup), first ?? cup);
    }

    private TileDistances Walk((int, int) target, int open)
    {
        if (!walks.TryGetValue((target, open), out var walk))
            walks[(target, open)] = walk = new TileDistances(hole, target, doors.Closed(open));
        return walk;
    }
}
