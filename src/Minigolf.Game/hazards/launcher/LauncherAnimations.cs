using Minigolf.Engine.Animation;
using Minigolf.Game.Common.Art;

namespace Minigolf.Game.Hazards;

/// <summary>
/// The state machines of a world's launchers and fireballs, built once per world's art and shared
/// by every object that plays them.
/// </summary>
public sealed class LauncherAnimations
{
    /// <summary>Seconds from the "Launched" trigger to the moment the fireball leaves the barrel.</summary>
    public const float LaunchMoment = 0.15f;

    private LauncherAnimations(LauncherSprites sprites)
    {
        Launcher = LauncherMachine(sprites);
        var flames = new AnimationClip("FireBallBurn", 0.24f, loop: true)
            .Sprites("", (0f, sprites.FireBall[0]), (0.08f, sprites.FireBall[1]), (0.16f, sprites.FireBall[2]));
        FireBall = new AnimatorController("FireBall");
        FireBall.AddState("Play", flames);
    }

    public static LauncherAnimations Of(WorldArt art) => art.ElementArt(static a => new LauncherAnimations(LauncherSprites.Of(a)));

    /// <summary>The launcher: at rest until "Launched", then it charges, fires (calling FireInst) and kicks back.</summary>
    public AnimatorController Launcher { get; }

    /// <summary>A fireball's flames, flickering for as long as it flies.</summary>
    public AnimatorController FireBall { get; }

    private static AnimatorController LauncherMachine(LauncherSprites s)
    {
        var launch = new AnimationClip("Launched", 0.45f)
            .Sprites("", (0f, s.Charge), (LaunchMoment, s.Fire), (0.3f, s.Idle))
            .Event(LaunchMoment, nameof(Hazards.Launcher.FireInst));
        var machine = new AnimatorController("Launcher").AddTrigger(Hazards.Launcher.LaunchedTrigger);
        var idle = machine.AddState("Idle");
        var firing = machine.AddState("Launched", launch);
        machine.AddTransition(idle, firing).WhenTrigger(Hazards.Launcher.LaunchedTrigger);
        machine.AddTransition(firing, idle).AtExitTime();
        return machine;
    }
}
