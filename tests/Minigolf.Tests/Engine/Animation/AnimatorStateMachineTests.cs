/*
 * Checks how an Animator moves through the states of its controller: by triggers, booleans, exit
 * times and transitions from any state. Parameters are set between frames and transitions are
 * taken while stepping, so a test sets values, steps an AnimatedScene and then reads the state's
 * name. A trigger stays set until a transition uses it, or until it is reset or the Animator is
 * rebound, while a boolean keeps its value. A controller must be complete before a scene plays it,
 * because it refuses changes from then on.
 */
using Minigolf.Engine.Animation;

namespace Minigolf.Tests.Engine.Animation;

public class AnimatorStateMachineTests
{
    // The pikes' kind of machine: one trigger flips between two states.
    private static AnimatorController Toggle()
    {
        // No transition reads "spare". It starts out true so that the Rebind test can tell a
        // restored default from a plain false.
        var machine = new AnimatorController("Pikes").AddTrigger("switch").AddBool("spare", defaultValue: true);
        var sunk = machine.AddState("Sunk");
        var raised = machine.AddState("Raised");
        machine.AddTransition(sunk, raised).WhenTrigger("switch");
        machine.AddTransition(raised, sunk).WhenTrigger("switch");
        return machine;
    }

    [Theory]
    [InlineData(1, "Raised")]
    [InlineData(2, "Raised")] // set twice in one frame: still one trigger, consumed by the one transition taken
    public void A_trigger_moves_the_machine_once_and_is_consumed(int times, string expected)
    {
        var play = new AnimatedScene(Toggle());
        for (var i = 0; i < times; i++) play.Animator.SetTrigger("switch");

        play.Step();
        Assert.Equal(expected, play.Animator.CurrentStateName);
        // Raised leads back to Sunk on the same trigger, so one left over from the first frame
        // would show here as a flip back.
        play.Step(3);
        Assert.Equal(expected, play.Animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_no_transition_uses_waits_until_one_does_and_can_be_reset()
    {
        var machine = new AnimatorController("Ice").AddTrigger("Crack").AddTrigger("Thaw");
        var whole = machine.AddState("Whole");
        var cracking = machine.AddState("Cracking", new AnimationClip("crack", 0.5f));
        var thawed = machine.AddState("Thawed");
        machine.AddTransition(whole, cracking).WhenTrigger("Crack");
        machine.AddTransition(cracking, thawed).WhenTrigger("Thaw").AtExitTime();
        var play = new AnimatedScene(machine);

        // Whole has no transition for Thaw, so it stays pending while Crack is taken. Leaving
        // Cracking needs both Thaw and the exit time: the first frame enters it, the second
        // reaches 0.25 of 0.5 s, and the third reaches the end and moves on.
        play.Animator.SetTrigger("Thaw");
        play.Animator.SetTrigger("Crack");
        play.Step();
        Assert.Equal("Cracking", play.Animator.CurrentStateName);
        play.Step();
        Assert.Equal("Cracking", play.Animator.CurrentStateName); // the exit time is not reached yet
        play.Step();
        Assert.Equal("Thawed", play.Animator.CurrentStateName);

        play.Animator.Rebind();
        // Set and reset before any frame runs, so the transition to Cracking must never see the
        // trigger.
        play.Animator.SetTrigger("Crack");
        play.Animator.ResetTrigger("Crack");
        play.Step(2);
        Assert.Equal("Whole", play.Animator.CurrentStateName);
    }

    /// <summary>
    /// Each row lists the values written, with one frame after each, and the state expected at the
    /// end. Writing false first leaves Hidden alone, because only Open leads to Closed; writing
    /// true twice changes nothing the second time.
    /// </summary>
    public static TheoryData<bool[], string> OpenCloseCases => new()
    {
        { new bool[0], "Hidden" },
        { new[] { false }, "Hidden" },
        { new[] { true }, "Open" },
        { new[] { true, true }, "Open" },
        { new[] { true, false }, "Closed" },
        { new[] { true, false, true }, "Open" },
    };

    // The fail panel's kind of machine: a boolean slides it in and out.
    [Theory]
    [MemberData(nameof(OpenCloseCases))]
    public void A_boolean_condition_follows_the_value_set(bool[] values, string expected)
    {
        var machine = new AnimatorController("Panel").AddBool("isOpen");
        var hidden = machine.AddState("Hidden");
        var open = machine.AddState("Open");
        var closed = machine.AddState("Closed");
        machine.AddTransition(hidden, open).WhenBool("isOpen", true);
        machine.AddTransition(open, closed).WhenBool("isOpen", false);
        machine.AddTransition(closed, open).WhenBool("isOpen", true);
        var play = new AnimatedScene(machine);

        foreach (var value in values)
        {
            play.Animator.SetBool("isOpen", value);
            play.Step();
        }

        Assert.Equal(expected, play.Animator.CurrentStateName);
        // With no values written the parameter must read false, its default; the length check also
        // keeps values[^1] from failing on an empty array.
        Assert.Equal(values.Length > 0 && values[^1], play.Animator.GetBool("isOpen"));
    }

    [Fact]
    public void A_transition_from_any_state_does_not_restart_the_state_it_leads_to_and_unknown_names_are_ignored()
    {
        var machine = new AnimatorController("Panel").AddBool("isOpen");
        machine.AddState("Hidden");
        var open = machine.AddState("Open", new AnimationClip("open", 1f));
        machine.AddAnyStateTransition(open).WhenBool("isOpen", true);
        var play = new AnimatedScene(machine);

        play.Animator.SetBool("isOpen", true);
        // "isClosed" is not a parameter, and "isOpen" is a boolean, so the trigger calls below do
        // not fit it. None of these calls may throw, log or change the state.
        play.Animator.SetBool("isClosed", true);
        play.Animator.SetTrigger("isOpen");
        play.Animator.ResetTrigger("isOpen");
        play.Step(3);

        Assert.True(play.Animator.IsInState("Open"));
        // The first frame enters Open and the next two play 0.5 s of its 1 s clip. isOpen stays
        // true throughout, so a transition that restarted its own target would keep this at 0.
        Assert.Equal(0.5f, play.Animator.GetCurrentStateNormalizedTime());
        Assert.False(play.Animator.GetBool("isClosed"));
        Assert.Empty(play.Host.Log.Lines);
    }

    [Fact]
    public void Rebind_returns_to_the_default_state_with_every_parameter_at_its_default()
    {
        var play = new AnimatedScene(Toggle());
        play.Animator.SetTrigger("switch");
        play.Animator.SetBool("spare", false);
        play.Step(2);
        play.Animator.SetTrigger("switch"); // pending: Rebind drops it too

        play.Animator.Rebind();
        Assert.Equal("Sunk", play.Animator.CurrentStateName);
        Assert.Equal(0f, play.Animator.GetCurrentStateNormalizedTime());
        Assert.True(play.Animator.GetBool("spare"));
        // Had the pending trigger survived Rebind, these frames would move the machine to Raised.
        play.Step(2);
        Assert.Equal("Sunk", play.Animator.CurrentStateName);
    }

    [Fact]
    public void A_state_machine_in_use_cannot_change_and_conditions_must_name_its_parameters()
    {
        var machine = new AnimatorController("Launcher").AddTrigger("Launched");
        var idle = machine.AddState("Idle");

        // Conditions are checked when they are added, by name and by kind: "Launched" exists but
        // is a trigger, and "Fire" does not exist.
        var wrongKind = Assert.Throws<ArgumentException>(() => machine.AddTransition(idle, idle).WhenBool("Launched", true));
        Assert.Contains("no bool 'Launched'", wrongKind.Message);
        Assert.Throws<ArgumentException>(() => machine.AddTransition(idle, idle).WhenTrigger("Fire"));
        // Loading the scene gives the controller to an Animator, which closes it to changes; the
        // condition checks therefore come before this.
        _ = new AnimatedScene(machine);
        Assert.Throws<InvalidOperationException>(() => machine.AddTrigger("late"));
    }
}
