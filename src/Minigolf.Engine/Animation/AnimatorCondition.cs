namespace Minigolf.Engine.Animation;

/// <summary>
/// One requirement of a transition: the parameter at this index holds this value. A trigger
/// condition asks for true (the trigger is set).
/// </summary>
internal readonly record struct AnimatorCondition(int Parameter, bool Value);
