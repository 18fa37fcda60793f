namespace Minigolf.Engine.Animation;

/// <summary>A state of a state machine: a clip played at a speed, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed, int index)
    {
        Controller = controller;
        Name = name;
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }

    /// <summary>What the state plays; a state without a clip counts as one second long and animates nothing.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the flow of time in this state; 1 plays the clip at its own pace.</summary>
    public float Speed { get; }

    internal int Index { get; }

    /// <summary>A transition out of the state (its own or one from any state) waits for a time in the state, so it must be looked for every frame.</summary>
    internal bool WaitsForExitTime => waitsForExitTime ??= AnyWaitsForExitTime();

    // Worked out once the state machine plays, when its transitions can no longer change.
    private bool? waitsForExitTime;

    private bool AnyWaitsForExitTime()
    {
        foreach (var t in transitions)
            if (t.HasExitTime) return true;
        foreach (var t in Controller.anyStateTransitions)
            if (t.HasExitTime) return true;
        return false;
    }

    /// <summary>Seconds of one play of the state.</summary>
    internal float Length => Clip?.Length ?? 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public override string ToString() => Name;
}
