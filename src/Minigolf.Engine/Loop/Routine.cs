using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Loop;

/// <summary>Handle of a timed routine: a C# iterator that yields null (next frame) or a wait.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<object?> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator<object?> Body { get; }
    internal double ResumeAt { get; set; }
    internal long LastStepFrame { get; set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine; stopping one that has ended does nothing.</summary>
    public void Stop() => IsRunning = false;
}

/// <summary>Yielded by a routine to wait a number of seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
