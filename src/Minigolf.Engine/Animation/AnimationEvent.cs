namespace Minigolf.Engine.Animation;

/// <summary>A call, at a time of a clip in seconds, of a method without arguments on the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
