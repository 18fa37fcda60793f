using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Animation;

/// <summary>
/// Plays a state machine on its object: each frame it advances the current state by the scaled
/// frame time, fires the clip events passed, takes at most one transition and applies the
/// state's clip. Parameter names the state machine does not define are ignored.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private bool[] values = Array.Empty<bool>();
    private AnimatorState? state;
    private float stateTime;
    private bool justEntered;
    private int entries;

    // What the last frame left as it was: no parameter changed and the clip showed this time.
    private bool transitionsChecked;
    private bool sampled;
    private float sampledTime;
    private Dictionary<string, Action?> receivers = new();

    /// <summary>The state machine played; setting it starts its default state with every parameter at its default.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            value?.MarkInUse();
            controller = value;
            receivers.Clear();
            ResetToDefaults();
        }
    }

    /// <summary>Name of the state playing now; "" without a state machine.</summary>
    public string CurrentStateName => state?.Name ?? "";

    public bool IsInState(string name) => state != null && state.Name == name;

    public void SetTrigger(string name) => Set(name, true, mustBeTrigger: true);

    public void ResetTrigger(string name) => Set(name, false, mustBeTrigger: true);

    public void SetBool(string name, bool value) => Set(name, value, mustBeTrigger: false);

    public bool GetBool(string name)
    {
        var i = controller?.IndexOf(name) ?? -1;
        return i >= 0 && values[i];
    }

    /// <summary>
    /// Time in the current state in plays of its clip: 0 at its start, 1 at the end of its first
    /// play, growing on past 1 (a looping state repeats, a finished one holds its last picture).
    /// </summary>
    public float GetCurrentStateNormalizedTime() => state == null ? 0f : stateTime / state.Length;

    /// <summary>Where the state machine stands now: for a replay to start it there again.</summary>
    public AnimatorMoment Moment
    {
        get
        {
            var bits = 0;
            for (var i = 0; i < values.Length && i < AnimatorMoment.MaxParameters; i++)
                if (values[i]) bits |= 1 << i;
            var index = -1;
            if (controller != null && state != null)
                for (var i = 0; i < controller.States.Count; i++)
                    if (controller.States[i] == state) index = i;
            return new AnimatorMoment(index, stateTime, bits, justEntered);
        }
    }

    /// <summary>
    /// Puts the state machine where a <see cref="Moment"/> found it and shows its clip there at
    /// once; false, and nothing changed, when the moment names no state of this machine.
    /// </summary>
    public bool Resume(AnimatorMoment moment)
    {
        if (controller == null || moment.State < 0 || moment.State >= controller.States.Count || !float.IsFinite(moment.Time)) return false;
        state = controller.States[moment.State];
        stateTime = moment.Time;
        justEntered = moment.JustEntered;
        for (var i = 0; i < values.Length; i++) values[i] = i < AnimatorMoment.MaxParameters && (moment.Parameters & (1 << i)) != 0;
        entries++;
        transitionsChecked = false;
        sampled = false;
        if (state.Clip is { } clip) Sample(clip, clip.ClipTime(stateTime));
        return true;
    }

    /// <summary>Back to the default state with every parameter at its default, its clip applied at time 0.</summary>
    public void Rebind()
    {
        ResetToDefaults();
        if (state?.Clip != null) Sample(state.Clip, 0f);
    }

    protected internal override void Update()
    {
        if (state == null) return;
        Advance(Time.DeltaTime);
        if (state == null) return; // an event took the state machine away
        // Without a parameter change or a transition that waits for its time, the answer is the last frame's.
        if (!transitionsChecked || state.WaitsForExitTime)
        {
            transitionsChecked = true;
            var transition = FindTransition(state);
            if (transition != null) Take(transition);
        }
        if (state.Clip is not { } clip) return;
        var time = clip.ClipTime(stateTime);
        // A clip that holds still, or a finished one at its last time, shows what it showed already.
        if (sampled && (time == sampledTime || clip.Still)) return;
        Sample(clip, time);
    }

    private void Sample(AnimationClip clip, float time)
    {
        clip.Sample(GameObject, time);
        sampled = true;
        sampledTime = time;
    }

    // A copy starts afresh, as a new animator would, with its own values and its own receivers.
    protected internal override void OnCloned()
    {
        values = new bool[values.Length];
        receivers = new Dictionary<string, Action?>();
        ResetToDefaults();
    }

    private void Set(string name, bool value, bool mustBeTrigger)
    {
        var i = controller?.IndexOf(name) ?? -1;
        if (i < 0 || (controller!.Parameters[i].Type == AnimatorParameterType.Trigger) != mustBeTrigger) return;
        if (values[i] != value) transitionsChecked = false;
        values[i] = value;
    }

    private void ResetToDefaults()
    {
        if (controller == null)
        {
            state = null;
            values = Array.Empty<bool>();
            return;
        }
        var parameters = controller.Parameters;
        if (values.Length != parameters.Count) values = new bool[parameters.Count];
        for (var i = 0; i < values.Length; i++) values[i] = parameters[i].DefaultValue;
        Enter(controller.DefaultState!);
    }

    private void Enter(AnimatorState next)
    {
        state = next;
        stateTime = 0f;
        justEntered = true;
        entries++;
        transitionsChecked = false;
        sampled = false;
    }

    private void Advance(float dt)
    {
        var from = stateTime;
        stateTime += dt * state!.Speed;
        var includeStart = justEntered;
        justEntered = false;
        if (state.Clip is { Events.Count: > 0 } clip) FireEvents(clip, from, stateTime, includeStart);
    }

    // Fires, in time order, the events that play passed between two state times (the start
    // itself only on the state's first frame); stops if an event moved the animator elsewhere.
    private void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        var entry = entries;
        var events = clip.Events;
        var playStart = clip.Loop ? MathF.Floor(from / clip.Length) * clip.Length : 0f;
        for (; playStart <= to; playStart += clip.Length)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = playStart + events[i].Time;
                if (at > to) break;
                if (at < from || (at == from && !includeStart)) continue;
                Fire(clip, events[i].FunctionName);
                if (entries != entry || state == null) return;
            }
            if (!clip.Loop) return;
        }
    }

    private void Fire(AnimationClip clip, string functionName)
    {
        if (!receivers.TryGetValue(functionName, out var call))
        {
            call = ClipEventReceivers.Bind(GameObject, functionName);
            receivers[functionName] = call;
            if (call == null)
                Runtime.Log.Error($"Animation event '{functionName}' of clip '{clip.Name}' has no receiver on '{GameObject.Name}'");
        }
        call?.Invoke();
    }

    private AnimatorTransition? FindTransition(AnimatorState current)
    {
        var any = controller!.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if (any[i].To != current && Passes(any[i])) return any[i];
        var own = current.transitions;
        for (var i = 0; i < own.Count; i++)
            if (Passes(own[i])) return own[i];
        return null;
    }

    private bool Passes(AnimatorTransition transition)
    {
        if (transition.HasExitTime && GetCurrentStateNormalizedTime() < transition.ExitTime) return false;
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (values[conditions[i].Parameter] != conditions[i].Value) return false;
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        var parameters = controller!.Parameters;
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (parameters[conditions[i].Parameter].Type == AnimatorParameterType.Trigger) values[conditions[i].Parameter] = false;
        Enter(transition.To);
    }
}
