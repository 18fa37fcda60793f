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

    /// <summary>Seconds of one play of the state.</summary>
    internal float Length => Clip?.Length ?? 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public override string ToString() => Name;
}
