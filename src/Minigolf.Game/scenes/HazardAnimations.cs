using System.Numerics;
using System.Runtime.CompilerServices;
using Minigolf.Engine.Animation;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The state machines of the timed hazards and the decorations, built once per world's art and
/// shared by every object that plays them.
/// </summary>
public sealed class HazardAnimations
{
    private static readonly ConditionalWeakTable<WorldArt, HazardAnimations> perArt = new();

    /// <summary>Seconds from the "Launched" trigger to the moment the fireball leaves the barrel.</summary>
    public const float LaunchMoment = 0.15f;

    /// <summary>Seconds from the "switch" trigger until raised pikes hurt, or sunk ones stop hurting.</summary>
    public const float PikesMoment = 0.1f;

    /// <summary>The child of a ripple that shows its ring, and the ring's widest spread in tiles.</summary>
    public const string RippleRing = "Ring";
    public const float RippleWidest = 1.3f;

    private HazardAnimations(WorldArt art)
    {
        var h = art.Hazards;
        Launcher = LauncherMachine(h);
        FireBall = Looping("FireBall", new AnimationClip("FireBallBurn", 0.24f, loop: true)
            .Sprites("", (0f, h.FireBall[0]), (0.08f, h.FireBall[1]), (0.16f, h.FireBall[2])));
        Ripple = Splashing("Ripple", new AnimationClip("RippleStill", 1f).Alpha(RippleRing, false, (0f, 0f)),
            new AnimationClip("RippleSplash", 1.4f)
                .Scale(RippleRing, (0f, new Vector2(0.25f)), (1.4f, new Vector2(RippleWidest)))
                .Alpha(RippleRing, false, (0f, 0f), (0.15f, 0.85f), (1.4f, 0f)));
        Flag = Splashing("Flag", null, new AnimationClip("FlagGust", 0.96f)
            .Sprites("", (0f, h.FlagGusts[0]), (0.16f, h.FlagGusts[1]), (0.32f, h.FlagGusts[0]), (0.48f, h.FlagGusts[1]), (0.64f, h.FlagGusts[0]), (0.8f, art.Flag)));
    }

    public static HazardAnimations For(WorldArt art) => perArt.GetValue(art, static a => new HazardAnimations(a));

    /// <summary>
    /// The pikes: sunk at first; each "switch" raises or sinks them. They show their tips for a
    /// moment on the way, and their area is a trap from the moment they are up until they are down.
    /// </summary>
    public static AnimatorController Pikes { get; } = PikesMachine();

    /// <summary>The launcher: at rest until "Launched", then it charges, fires (calling FireInst) and kicks back.</summary>
    public AnimatorController Launcher { get; }

    /// <summary>A fireball's flames, flickering for as long as it flies.</summary>
    public AnimatorController FireBall { get; }

    /// <summary>A ripple on water: nothing to see until "splash", then its ring grows and fades.</summary>
    public AnimatorController Ripple { get; }

    /// <summary>The flag: still until "splash", then a gust ripples it for a second.</summary>
    public AnimatorController Flag { get; }

    private static AnimatorController LauncherMachine(HazardArt h)
    {
        var launch = new AnimationClip("Launched", 0.45f)
            .Sprites("", (0f, h.LauncherCharge), (LaunchMoment, h.LauncherFire), (0.3f, h.LauncherIdle))
            .Event(LaunchMoment, nameof(Hazards.Launcher.FireInst));
        var machine = new AnimatorController("Launcher").AddTrigger(Hazards.Launcher.LaunchedTrigger);
        var idle = machine.AddState("Idle");
        var firing = machine.AddState("Launched", launch);
        machine.AddTransition(idle, firing).WhenTrigger(Hazards.Launcher.LaunchedTrigger);
        machine.AddTransition(firing, idle).AtExitTime();
        return machine;
    }

    private static AnimatorController PikesMachine()
    {
        const float moment = PikesMoment;
        var raise = new AnimationClip("PikesRaise", 0.2f)
            .Active(Hazards.Pikes.RisingChild, (0f, true), (moment, false))
            .Active(Hazards.Pikes.RaisedChild, (0f, false), (moment, true))
            .Event(moment, nameof(Hazards.Pikes.SpikesUp));
        var sink = new AnimationClip("PikesSink", 0.2f)
            .Active(Hazards.Pikes.RaisedChild, (0f, false))
            .Active(Hazards.Pikes.RisingChild, (0f, true), (moment, false))
            .Event(0f, nameof(Hazards.Pikes.SpikesDown));
        var machine = new AnimatorController("Pikes").AddTrigger(Hazards.Pikes.SwitchTrigger);
        var down = machine.AddState("Down");
        var raised = machine.AddState("Raised", raise);
        var sunk = machine.AddState("Sunk", sink);
        machine.AddTransition(down, raised).WhenTrigger(Hazards.Pikes.SwitchTrigger);
        machine.AddTransition(raised, sunk).WhenTrigger(Hazards.Pikes.SwitchTrigger);
        machine.AddTransition(sunk, raised).WhenTrigger(Hazards.Pikes.SwitchTrigger);
        return machine;
    }

    private static AnimatorController Looping(string name, AnimationClip clip)
    {
        var machine = new AnimatorController(name);
        machine.AddState("Play", clip);
        return machine;
    }

    // The decorations' machine: a still state, and the splash trigger plays the clip once.
    private static AnimatorController Splashing(string name, AnimationClip? still, AnimationClip splash)
    {
        var machine = new AnimatorController(name).AddTrigger(DetailScript.SplashTrigger);
        var rest = machine.AddState("Still", still);
        var play = machine.AddState("Splash", splash);
        machine.AddTransition(rest, play).WhenTrigger(DetailScript.SplashTrigger);
        machine.AddTransition(play, rest).AtExitTime();
        return machine;
    }
}
