using Minigolf.Engine.Animation;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Spikes that rise out of the floor and sink back at a fixed rhythm of scaled game time, from
/// scene start for the life of the scene. The "switch" animation shows them rising and sinking
/// and, at the moment they are up or down, makes the child "Area" a trap or harmless.
/// </summary>
public sealed class Pikes : Component, ITimedPart
{
    /// <summary>The trigger of the animation that raises or sinks the spikes.</summary>
    public const string SwitchTrigger = "switch";

    /// <summary>The child that shows the spikes standing up.</summary>
    public const string RaisedChild = "Spikes";

    /// <summary>The child that shows their tips on the way up or down.</summary>
    public const string RisingChild = "Rising";

    /// <summary>The child whose trigger covers the pikes: tagged "trap" while they are up.</summary>
    public const string AreaChild = "Area";

    /// <summary>Seconds from scene start to the first switch.</summary>
    public float delayStart;

    /// <summary>Seconds between switches: how long they stay up, and how long down.</summary>
    public float delay;

    private Animator? anim;

    /// <summary>Whether the spikes are up now and send the ball back.</summary>
    public bool IsRaised => Transform.Find(AreaChild)?.GameObject.Tag == Tags.Trap;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        InvokeRepeating(SwitchingPikes, delayStart, delay);
    }

    public void SwitchingPikes() => anim?.SetTrigger(SwitchTrigger);

    // Called by the animation. The area keeps its trigger all along and only changes its tag: a
    // trigger switched on and off would be built anew in the physics world at every switch.
    internal void SpikesUp() => SetArea(Tags.Trap);

    internal void SpikesDown() => SetArea(GameObject.Untagged);


    void ITimedPart.SaveState(List<double> state)
    {
        state.Add(IsRaised ? 1 : 0);
        TimedRhythm.Save(this, anim, state);
    }

    bool ITimedPart.RestoreState(IReadOnlyList<double> state)
    {
        if (state.Count != 1 + TimedRhythm.Count || !TimedParts.IsWhole(state[0], 0, 1) || !TimedRhythm.Restore(this, anim, state, 1)) return false;
        SetArea(state[0] == 1 ? Tags.Trap : GameObject.Untagged);
        return true;
    }

    private void SetArea(string tag)
    {
        var area = Transform.Find(AreaChild);
        if (area != null) area.GameObject.Tag = tag;
    }
}
