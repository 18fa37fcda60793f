using System.Numerics;

namespace Minigolf.Engine.Input;

/// <summary>
/// What an input source reports once per frame: the pointer's position in view pixels,
/// which buttons are held, whether the window has the focus, which keys are held, and the
/// characters typed since the last frame (null when none were).
/// </summary>
public readonly record struct PointerSample(Vector2 Position, bool Primary, bool Secondary, bool Focused = true, Key Keys = Key.None, string? Typed = null);

/// <summary>Where the frame's pointer sample comes from: the window's mouse, or a script.</summary>
public interface IInputSource
{
    PointerSample Sample(long frame);
}
