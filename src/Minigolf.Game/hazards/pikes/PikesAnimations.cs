using Minigolf.Engine.Animation;

namespace Minigolf.Game.Hazards;

/// <summary>
/// The pikes' state machine: sunk at first; each "switch" raises or sinks them. They show their
/// tips for a moment on the way, and their area is a trap from the moment they are up until they
/// are down. One machine serves every world: it swaps no pictures.
/// </summary>
public static class PikesAnimations
{
    /// <summary>Seconds from the "switch" trigger until raised pikes hurt, or sunk ones stop hurting.</summary>
    public const float PikesMoment = 0.1f;

    public static AnimatorController Machine { get; } = Build();

    private static AnimatorController Build()
    {
        const float moment = PikesMoment;
        var raise = new AnimationClip("PikesRaise", 0.2f)
            .Active(Pikes.RisingChild, (0f, true), (moment, false))
            .Active(Pikes.RaisedChild, (0f, false), (moment, true))
            .Event(moment, nameof(Pikes.SpikesUp));
        var sink = new AnimationClip("PikesSink", 0.2f)
            .Active(Pikes.RaisedChild, (0f, false))
            .Active(Pikes.RisingChild, (0f, true), (moment, false))
            .Event(0f, nameof(Pikes.SpikesDown));
        var machine = new AnimatorController("Pikes").AddTrigger(Pikes.SwitchTrigger);
        var down = machine.AddState("Down");
        var raised = machine.AddState("Raised", raise);
        var sunk = machine.AddState("Sunk", sink);
        machine.AddTransition(down, raised).WhenTrigger(Pikes.SwitchTrigger);
        machine.AddTransition(raised, sunk).WhenTrigger(Pikes.SwitchTrigger);
        machine.AddTransition(sunk, raised).WhenTrigger(Pikes.SwitchTrigger);
        return machine;
    }
}
