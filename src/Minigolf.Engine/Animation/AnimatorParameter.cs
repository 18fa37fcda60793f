namespace Minigolf.Engine.Animation;

public enum AnimatorParameterType { Trigger, Bool }

/// <summary>
/// A named input of a state machine. A trigger is a boolean that a transition resets when it
/// takes it; it starts unset. A boolean starts at its default.
/// </summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, bool DefaultValue);
