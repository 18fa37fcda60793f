using Minigolf.Engine.Animation;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A patch of thin ice. The ball slides on it like on any ice; a ball rolling onto it along the
/// ground cracks it, and when the cracking has played to its end the patch is water. A reset of
/// the hole makes it whole again.
/// </summary>
public sealed class IceCrack : Component, IHoleReset, IHoleState
{
    public const string CrackTrigger = "Crack";
    public const string ResetBool = "Reset";

    public Animator? anim;
    public BallScript? ball;

    /// <summary>Whether the patch has turned to water.</summary>
    public bool IsBroken => GameObject.Tag == Tags.Water;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        ball = Scene.FindWithTag(Tags.Ball)?.GetComponentInChildren<BallScript>(includeInactive: true);
    }

    // Whatever enters cracks the patch, as long as the ball is on the ground, wherever it is. With
    // several balls on the hole (a round together) a ball that enters is judged by its own height.
    protected override void OnTriggerEnter(Collider2D other)
    {
        var judged = other.GameObject.GetComponent<BallScript>() ?? ball;
        if (judged == null || judged.altitude != 0f) return;
        anim?.SetTrigger(CrackTrigger);
        StartCoroutine(Break());
    }

    /// <summary>Whole ice again: the breaking stops and the picture is back at its start.</summary>
    public void ResetObject()
    {
        StopAllCoroutines();
        anim?.Rebind();
        GameObject.Tag = Tags.Ice;
    }

    void IHoleReset.ResetWithHole() => ResetObject();

    bool IHoleState.Changed => IsBroken;

    /// <summary>Called by the animations; nothing else sets the boolean.</summary>
    public void RemettreBool() => anim?.SetBool(ResetBool, false);

    private IEnumerator<object?> Break()
    {
        if (anim != null)
        {
            // Past half of the whole-ice state the cracking has not begun yet: wait for it.
            while (anim.GetCurrentStateNormalizedTime() > 0.5f) yield return null;
            while (anim.GetCurrentStateNormalizedTime() < 1f) yield return null;
        }
        GameObject.Tag = Tags.Water;
        yield return null;
    }
}
