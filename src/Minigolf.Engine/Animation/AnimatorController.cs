namespace Minigolf.Engine.Animation;

/// <summary>
/// The definition of a state machine: parameters, states with their clips, a default state and
/// transitions. Built once in code and shared by every animator (and every copy) that plays it;
/// each animator keeps its own parameter values and current state. It cannot change once an
/// animator uses it.
/// </summary>
/// <example>
/// var machine = new AnimatorController("Pikes").AddTrigger("switch");
/// var sunk = machine.AddState("Sunk", sunkClip);
/// var raised = machine.AddState("Raised", raiseClip);
/// machine.AddTransition(sunk, raised).WhenTrigger("switch");
/// machine.AddTransition(raised, sunk).WhenTrigger("switch");
/// </example>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly List<AnimatorState> states = new();
    internal readonly List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Where every animator starts and where a rebind returns; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    internal bool InUse { get; private set; }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, false);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue);

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        EnsureEditable();
        if (speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), $"state '{name}': the speed cannot be negative");
        foreach (var s in states)
            if (s.Name == name) throw new ArgumentException($"the state machine '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(this, name, clip, speed, states.Count);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorController SetDefaultState(AnimatorState state)
    {
        EnsureEditable();
        DefaultState = Own(state);
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        EnsureEditable();
        var transition = new AnimatorTransition(this, Own(from), Own(to));
        from.transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition checked in every state before the state's own; it never re-enters the state already playing.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        EnsureEditable();
        var transition = new AnimatorTransition(this, null, Own(to));
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>Index of a parameter, or -1 when there is none by that name.</summary>
    internal int IndexOf(string name) => parameterIndex.GetValueOrDefault(name, -1);

    internal void MarkInUse()
    {
        if (DefaultState == null) throw new InvalidOperationException($"the state machine '{Name}' has no state");
        InUse = true;
    }

    internal void EnsureEditable()
    {
        if (InUse) throw new InvalidOperationException($"the state machine '{Name}' is already played by an animator; build it completely first");
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, bool defaultValue)
    {
        EnsureEditable();
        if (!parameterIndex.TryAdd(name, parameters.Count))
            throw new ArgumentException($"the state machine '{Name}' already has a parameter '{name}'", nameof(name));
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    private AnimatorState Own(AnimatorState state) =>
        state.Controller == this ? state : throw new ArgumentException($"state '{state.Name}' belongs to another state machine", nameof(state));
}
