using System.Numerics;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// What a search tries to reach: the cup, or the cup with the hole's gem on board. It ranks
/// resting places by the way left and says where a direct shot should aim.
/// </summary>
public sealed class SearchGoal
{
    private readonly TileDistances toCup;
    private readonly TileDistances? toGem;
    private readonly float gemToCup;
    private readonly Vector2 cup, gem;

    private SearchGoal(HoleLayout hole, HoleElement? gemElement)
    {
        toCup = new TileDistances(hole, hole.Cup);
        cup = hole.LocalPoint(hole.Cup.Col, hole.Cup.Row);
        if (gemElement == null) return;
        gem = hole.LocalPoint(gemElement.Col, gemElement.Row);
        toGem = new TileDistances(hole, HoleTiles.TileOf(hole, gem));
        gemToCup = toCup.From(gem);
    }

    public static SearchGoal Cup(HoleLayout hole) => new(hole, null);

    public static SearchGoal CupWithGem(HoleLayout hole, HoleElement gem) => new(hole, gem);

    public bool NeedsGem => toGem != null;

    public bool IsReachedBy(ShotOutcome outcome) => outcome.Finished && (!NeedsGem || outcome.GemCarried);

    /// <summary>The way left from a resting place: to the cup, or by the gem first while it is not on board.</summary>
    public float Remaining(ShotOutcome at) =>
        toGem != null && !at.GemCarried ? toGem.From(at.Position) + gemToCup : toCup.From(at.Position);

    /// <summary>Where a direct shot from a resting place should go next.</summary>
    public Vector2 AimPoint(ShotOutcome at) => toGem != null && !at.GemCarried ? gem : cup;
}
