using Minigolf.Engine.Animation;
using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Hazards;

/// <summary>
/// The state machine of a thin-ice patch, whose tiles are the children named by the paths. Whole
/// ice waits for "Crack"; the cracking plays once, in <see cref="CrackTime"/> seconds, from whole
/// ice to water; then the patch rests as water. A "Crack" on broken ice starts the rest again, so
/// that whatever waits for the cracking to end is not left waiting.
/// </summary>
public static class IceCrackAnimations
{
    /// <summary>Seconds from the ball rolling on to the patch being water.</summary>
    public const float CrackTime = 1f;

    public static AnimatorController Machine(IReadOnlyList<string> tiles, ThinIceSprites ice, Sprite water)
    {
        var whole = new AnimationClip("ThinIceWhole", 1f).Event(0f, nameof(IceCrack.RemettreBool));
        var cracking = new AnimationClip("ThinIceCracking", CrackTime);
        var broken = new AnimationClip("ThinIceBroken", 1f);
        foreach (var tile in tiles)
        {
            whole.Sprites(tile, (0f, ice.Whole));
            cracking.Sprites(tile, (0f, ice.Whole), (0.15f * CrackTime, ice.Cracking[0]), (0.4f * CrackTime, ice.Cracking[1]),
                (0.7f * CrackTime, ice.Cracking[2]), (CrackTime, water));
            broken.Sprites(tile, (0f, water));
        }
        var machine = new AnimatorController("ThinIce").AddTrigger(IceCrack.CrackTrigger).AddBool(IceCrack.ResetBool);
        var wholeState = machine.AddState("Whole", whole);
        var crackingState = machine.AddState("Cracking", cracking);
        var brokenState = machine.AddState("Broken", broken);
        machine.AddTransition(wholeState, crackingState).WhenTrigger(IceCrack.CrackTrigger);
        // The cracking holds the water picture a moment past its end, where the patch turns to water.
        machine.AddTransition(crackingState, brokenState).AtExitTime(1.5f);
        machine.AddTransition(brokenState, brokenState).WhenTrigger(IceCrack.CrackTrigger);
        machine.AddAnyStateTransition(wholeState).WhenBool(IceCrack.ResetBool, true);
        return machine;
    }
}
