using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A floor button of a door: the first thing to roll over it presses it for good (until the hole
/// is reset) and tells its door, the button's parent, which releases it on a reset.
/// </summary>
public sealed class ButtonPress : Component, IHoleState
{
    public bool pressed;
    public Sprite? spr_pressed;
    public Sprite? spr_unpressed;

    protected override void Start() => spr_unpressed = GetComponent<SpriteRenderer>()?.Sprite;

    protected override void OnTriggerEnter(Collider2D other)
    {
        pressed = true;
        Show(spr_pressed);
        // A pressed button reports nothing more until the hole is reset.
        SetAreaEnabled(false);
        Transform.Parent?.GameObject.GetComponent<DoorScript>()?.ButtonPressed();
    }

    /// <summary>Back to not pressed, and ready to be pressed again.</summary>
    public void ResetObj()
    {
        Show(spr_unpressed);
        pressed = false;
        SetAreaEnabled(true);
    }

    bool IHoleState.Changed => pressed;

    private void Show(Sprite? sprite)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Sprite = sprite;
    }

    private void SetAreaEnabled(bool enabled)
    {
        var area = GetComponent<Collider2D>();
        if (area != null) area.Enabled = enabled;
    }
}
