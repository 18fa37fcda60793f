using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Loop;

/// <summary>Resumes timed routines once per frame, after the per-frame hooks.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly GameTime time;

    internal RoutineRunner(GameTime time) => this.time = time;

    public int Count => routines.Count;

    /// <summary>Runs the routine's first step at once, then once per frame or after its waits.</summary>
    /// <remarks>A routine started on an inactive or disabled component does not run at all.</remarks>
    internal Routine Start(Component owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        if (owner.IsActiveAndEnabled) Step(routine);
        else routine.Stop();
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void ResumeAll()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.LastStepFrame == time.FrameCount) continue;
            if (!r.Owner.IsActiveAndEnabled) { r.Stop(); continue; }
            if (time.Elapsed < r.ResumeAt) continue;
            Step(r);
        }
        // An ended routine's iterator is disposed, so that its finally blocks run.
        routines.RemoveAll(static r =>
        {
            if (r.IsRunning) return false;
            r.Body.Dispose();
            return true;
        });
    }

    private void Step(Routine r)
    {
        r.LastStepFrame = time.FrameCount;
        if (!r.Body.MoveNext())
        {
            r.Stop();
            return;
        }
        r.ResumeAt = r.Body.Current is WaitForSeconds wait ? time.Elapsed + wait.Seconds : 0;
    }
}
