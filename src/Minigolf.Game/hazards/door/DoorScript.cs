using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// A door that opens once every one of its floor buttons (its children) is pressed. What blocks
/// the way is <see cref="doorClosed"/>, a separate object switched off when the door opens; a
/// reset of the hole closes the door and releases its buttons.
/// </summary>
public sealed class DoorScript : Component, IHoleReset, IHoleState
{
    /// <summary>The closed door: its solid collider and its picture. Not a child of the door.</summary>
    public GameObject? doorClosed;

    /// <summary>Whether the way is free: the closed door is switched off.</summary>
    public bool IsOpen => doorClosed is { ActiveSelf: false };

    /// <summary>A button of this door was pressed: opens the door when all of them are.</summary>
    public void ButtonPressed()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<ButtonPress>() is { pressed: false }) return;
        OpenTheDoor();
    }

    /// <summary>Closes the door and releases every button.</summary>
    public void ResetObj()
    {
        doorClosed?.SetActive(true);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponent<ButtonPress>()?.ResetObj();
    }

    void IHoleReset.ResetWithHole() => ResetObj();

    bool IHoleState.Changed => IsOpen;

    private void OpenTheDoor()
    {
        doorClosed?.SetActive(false);
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.Door, 1f, false);
    }
}
