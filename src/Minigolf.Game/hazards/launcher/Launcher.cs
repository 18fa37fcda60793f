using Minigolf.Engine.Animation;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Fires projectiles at a fixed rhythm of scaled game time, from scene start for as long as it
/// exists; a reset of the hole leaves its rhythm alone. It only starts its "Launched" animation:
/// the animation creates the projectile, through <see cref="FireInst"/>, at the moment it leaves.
/// </summary>
public sealed class Launcher : Component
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

    /// <summary>Creates one projectile at the launch point, unrotated, under the launcher. Called by the "Launched" animation.</summary>
    public void FireInst()
    {
        if (fired == null || posInst == null) return;
        Scene.Instantiate(fired, posInst.Position, 0f, Transform);
    }
}
