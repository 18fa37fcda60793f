namespace Minigolf.Engine.Animation;

/// <summary>
/// A state machine's place at one moment: the index of its state, the time in it, its
/// parameters one bit each (the first parameter the lowest bit), and whether the state was
/// entered in that very frame (its clip's events at time 0 are still to fire).
/// </summary>
public readonly record struct AnimatorMoment(int State, float Time, int Parameters, bool JustEntered)
{
    /// <summary>The most parameters a moment holds.</summary>
    public const int MaxParameters = 31;
}
