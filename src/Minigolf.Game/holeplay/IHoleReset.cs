namespace Minigolf.Game.HolePlay;

/// <summary>
/// A part of a hole that a reset of the hole puts back as it was when the scene started (the gem
/// returns to its place, a door closes, cracked ice turns whole, a moving cup returns). The
/// controller restores the hole's <see cref="HoleScript.gem"/> first, then the objects listed in
/// <see cref="HoleScript.objects"/> in list order.
/// </summary>
public interface IHoleReset
{
    void ResetWithHole();
}
