namespace Minigolf.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into another. It is taken when all its
/// conditions hold and, with an exit time, once the state's normalised time has reached it.
/// Taking it resets the triggers it asked for.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = new();
    private readonly AnimatorController controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the state at which the transition may be taken (1: the end of its first play).</summary>
    public float ExitTime { get; private set; }

    /// <summary>Requires the trigger to be set.</summary>
    public AnimatorTransition WhenTrigger(string name) => When(name, AnimatorParameterType.Trigger, true);

    /// <summary>Requires the boolean to hold the value.</summary>
    public AnimatorTransition WhenBool(string name, bool value) => When(name, AnimatorParameterType.Bool, value);

    /// <summary>Waits until the state's normalised time reaches the exit time.</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        controller.EnsureEditable();
        if (normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "an exit time cannot be negative");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition When(string name, AnimatorParameterType type, bool value)
    {
        controller.EnsureEditable();
        var index = controller.IndexOf(name);
        if (index < 0 || controller.Parameters[index].Type != type)
            throw new ArgumentException($"the state machine '{controller.Name}' has no {type.ToString().ToLowerInvariant()} '{name}'; add it before using it in a transition", nameof(name));
        conditions.Add(new AnimatorCondition(index, value));
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To.Name}";
}
