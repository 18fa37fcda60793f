using Minigolf.Engine.Scenes;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Checker;

/// <summary>
/// What the ball has changed on a hole, read from the game: one bit per door that is open, then
/// one per button pressed (the buttons of the first door first), then one per broken patch of
/// thin ice, each in the order of their lines in the course file (see <see cref="HoleDoors"/>).
/// </summary>
public sealed class HoleChanges
{
    private readonly List<DoorScript> doors = new();
    private readonly List<ButtonPress> buttons = new();
    private readonly List<IceCrack> cracks = new();

    /// <summary>Finds the hole's doors, buttons and thin ice, which the hole builder lays out in the order of their lines.</summary>
    public HoleChanges(GameObject hole)
    {
        var children = hole.Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            var child = children.GetChild(i).GameObject;
            if (child.GetComponent<DoorScript>() is { } door)
            {
                doors.Add(door);
                for (var b = 0; b < child.Transform.ChildCount; b++)
                    if (child.Transform.GetChild(b).GameObject.GetComponent<ButtonPress>() is { } button) buttons.Add(button);
            }
            if (child.GetComponent<IceCrack>() is { } crack) cracks.Add(crack);
        }
    }

    public int Read()
    {
        var bits = 0;
        var at = 0;
        foreach (var door in doors) bits |= (door.IsOpen ? 1 : 0) << at++;
        foreach (var button in buttons) bits |= (button.pressed ? 1 : 0) << at++;
        foreach (var crack in cracks) bits |= (crack.IsBroken ? 1 : 0) << at++;
        return bits;
    }
}
