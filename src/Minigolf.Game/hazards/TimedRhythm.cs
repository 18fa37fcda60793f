using Minigolf.Engine.Animation;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>
/// The state of a hazard that keeps time with a repeating call and shows it with its animation
/// (pikes, a launcher): seconds until the next call, then where the animation stands. Written as
/// <see cref="Count"/> numbers.
/// </summary>
internal static class TimedRhythm
{
    public const int Count = 5;

    public static void Save(Component part, Animator? anim, List<double> state)
    {
        state.Add(part.InvokeDueIn() ?? -1);
        var moment = anim?.Moment ?? new AnimatorMoment(-1, 0f, 0, false);
        state.AddRange([moment.State, moment.Time, moment.Parameters, moment.JustEntered ? 1 : 0]);
    }

    public static bool Restore(Component part, Animator? anim, IReadOnlyList<double> state, int at)
    {
        var dueIn = state[at];
        if (!double.IsFinite(dueIn) || part.InvokeDueIn() is null != dueIn < 0) return false;
        var moment = new AnimatorMoment((int)state[at + 1], (float)state[at + 2], (int)state[at + 3], state[at + 4] == 1);
        if (anim != null && !anim.Resume(moment)) return false;
        if (dueIn >= 0) part.SetInvokeDueIn(dueIn);
        return true;
    }
}
