using Minigolf.Engine.Animation;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Plays a decoration's "splash" animation (a ripple on water, the flag in the wind) after
/// pauses drawn at random between <see cref="min"/> and <see cref="max"/> seconds of game time.
/// </summary>
public sealed class DetailScript : Component
{
    /// <summary>The trigger that plays the decoration's animation once.</summary>
    public const string SplashTrigger = "splash";

    public float min;
    public float max;

    /// <summary>The game time at which the next animation fires.</summary>
    public float nextSplash;

    /// <summary>The pause drawn last.</summary>
    public float rand;

    private Animator? anim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        DrawNext();
    }

    protected override void Update()
    {
        if (Time.Elapsed <= nextSplash) return;
        anim?.SetTrigger(SplashTrigger);
        DrawNext();
    }

    private void DrawNext()
    {
        rand = Runtime.CosmeticRandom.Range(min, max);
        nextSplash = (float)Time.Elapsed + rand;
    }
}
