using System.Numerics;
using System.Runtime.CompilerServices;
using Minigolf.Engine.Animation;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The state machines of the decorations, built once per world's art and shared by every object
/// that plays them. The elements of the courses keep theirs in their own folders.
/// </summary>
public sealed class HazardAnimations
{
    private static readonly ConditionalWeakTable<WorldArt, HazardAnimations> perArt = new();

    /// <summary>The child of a ripple that shows its ring, and the ring's widest spread in tiles.</summary>
    public const string RippleRing = "Ring";
    public const float RippleWidest = 1.3f;

    private HazardAnimations(WorldArt art)
    {
        var h = art.Hazards;
        Ripple = Splashing("Ripple", new AnimationClip("RippleStill", 1f).Alpha(RippleRing, false, (0f, 0f)),
            new AnimationClip("RippleSplash", 1.4f)
                .Scale(RippleRing, (0f, new Vector2(0.25f)), (1.4f, new Vector2(RippleWidest)))
                .Alpha(RippleRing, false, (0f, 0f), (0.15f, 0.85f), (1.4f, 0f)));
        Flag = Splashing("Flag", null, new AnimationClip("FlagGust", 0.96f)
            .Sprites("", (0f, h.FlagGusts[0]), (0.16f, h.FlagGusts[1]), (0.32f, h.FlagGusts[0]), (0.48f, h.FlagGusts[1]), (0.64f, h.FlagGusts[0]), (0.8f, art.Flag)));
    }

    public static HazardAnimations For(WorldArt art) => perArt.GetValue(art, static a => new HazardAnimations(a));

    /// <summary>A ripple on water: nothing to see until "splash", then its ring grows and fades.</summary>
    public AnimatorController Ripple { get; }

    /// <summary>The flag: still until "splash", then a gust ripples it for a second.</summary>
    public AnimatorController Flag { get; }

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
