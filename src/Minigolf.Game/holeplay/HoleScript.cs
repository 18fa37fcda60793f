using Minigolf.Engine.Scenes;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// What a hole carries: its par, its stroke allowance, its gem, and the obstacles a reset restores
/// (<see cref="IHoleReset"/>) together with the parts that keep what the ball changed for the rest
/// of a try (<see cref="IHoleState"/>).
/// </summary>
public sealed class HoleScript : Component
{
    public int par;
    public int maxStroke;
    public GameObject? gem;
    public List<GameObject> objects = new();
}
