using Minigolf.Engine.Animation;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Spikes that rise out of the floor and sink back at a fixed rhythm of scaled game time, from
/// scene start for the life of the scene. The "switch" animation does the rising and sinking and
/// switches the harmful area (the child "Spikes", tagged "trap") on and off.
/// </summary>
public sealed class Pikes : Component
{
    /// <summary>The child that is shown and hurts while the pikes are up.</summary>
    public const string RaisedChild = "Spikes";

    /// <summary>Seconds from scene start to the first switch.</summary>
    public float delayStart;

    /// <summary>Seconds between switches: how long they stay up, and how long down.</summary>
    public float delay;

    private Animator? anim;

    /// <summary>Whether the spikes are up now and send the ball back.</summary>
    public bool IsRaised => Transform.Find(RaisedChild)?.GameObject.ActiveSelf ?? false;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        InvokeRepeating(SwitchingPikes, delayStart, delay);
    }

    public void SwitchingPikes() => anim?.SetTrigger("switch");
}
