using Minigolf.Engine.Animation;
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Fires projectiles at a fixed rhythm of scaled game time, from scene start for as long as it
/// exists; a reset of the hole leaves its rhythm alone. It only starts its "Launched" animation:
/// the animation creates the projectile, through <see cref="FireInst"/>, at the moment it leaves.
/// </summary>
public sealed class Launcher : Component, ITimedPart
{
    /// <summary>Seconds from scene start to the first launch.</summary>
    public float delayStart;

    /// <summary>Seconds between launches.</summary>
    public float delay;

    /// <summary>The projectile's template (a fireball).</summary>
    public GameObject? fired;

    /// <summary>Where projectiles appear.</summary>
    public Transform? posInst;

    /// <summary>The trigger of the launch animation, which calls <see cref="FireInst"/> as the projectile leaves.</summary>
    public const string LaunchedTrigger = "Launched";

    private Animator? anim;

    protected override void Start()
    {
        InvokeRepeating(FireAnim, delayStart, delay);
        anim = GetComponent<Animator>();
    }

    public void FireAnim() => anim?.SetTrigger(LaunchedTrigger);

    // The rhythm, then each projectile in flight by its place under the launcher.
    void ITimedPart.SaveState(List<double> state)
    {
        TimedRhythm.Save(this, anim, state);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.DestroyPending || child.GameObject.GetComponent<FireBall>() == null) continue;
            var at = child.LocalPosition;
            state.AddRange([at.X, at.Y, at.Z]);
        }
    }

    bool ITimedPart.RestoreState(IReadOnlyList<double> state)
    {
        if (state.Count < TimedRhythm.Count || (state.Count - TimedRhythm.Count) % 3 != 0 || fired == null || !TimedRhythm.Restore(this, anim, state, 0)) return false;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<FireBall>() != null) Scene.Destroy(child);
        }
        for (var i = TimedRhythm.Count; i < state.Count; i += 3)
        {
            var copy = Scene.Instantiate(fired, Transform.Position, 0f, Transform);
            copy.Transform.LocalPosition = new Vector3((float)state[i], (float)state[i + 1], (float)state[i + 2]);
        }
        return true;
    }

    /// <summary>Creates one projectile at the launch point, unrotated, under the launcher. Called by the "Launched" animation.</summary>
    public void FireInst()
    {
        if (fired == null || posInst == null) return;
        Scene.Instantiate(fired, posInst.Position, 0f, Transform);
    }
}
