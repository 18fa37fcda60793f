namespace Minigolf.Game.Checker;

/// <summary>
/// The ball resting on a hole, and the shots that brought it there from the hole's start: a
/// search starts from one, and every line is played on from one.
/// </summary>
public sealed record HoleState(ShotOutcome At, IReadOnlyList<Shot> Path)
{
    /// <summary>The ball on the start point, nothing played.</summary>
    public static HoleState Start(IShotLab lab) => new(new ShotOutcome(lab.StartPosition, false, false), []);

    /// <summary>Where a shot from here left the ball.</summary>
    public HoleState Then(Shot shot, ShotOutcome outcome) => new(outcome, [.. Path, shot]);

    /// <summary>
    /// Brings a lab to this state: on a hole whose play is still, the hole reset with the ball put
    /// down; where the ball's past or the time matter, the hole started afresh and the shots played again.
    /// </summary>
    public void Reach(IShotLab lab, bool still)
    {
        if (still)
        {
            lab.Place(At.Position, At.GemCarried);
            return;
        }
        lab.Restart();
        foreach (var shot in Path) lab.Shoot(shot);
    }
}
