namespace Minigolf.Game.HolePlay;

/// <summary>
/// A part of a hole that a reset of the hole puts back as it was when the scene started (a door
/// closes, cracked ice turns whole, a moving cup returns). The hole lists the objects that carry
/// one in <see cref="HoleScript.objects"/>; the controller restores them in list order.
/// </summary>
public interface IHoleReset
{
    void ResetWithHole();
}
