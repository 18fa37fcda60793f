using Minigolf.Engine.Scenes;

namespace Minigolf.Game.HolePlay;

/// <summary>What a hole carries: its par, its stroke allowance, its gem and the obstacles a reset restores.</summary>
public sealed class HoleScript : Component
{
    public int par;
    public int maxStroke;
    public GameObject? gem;
    public List<GameObject> objects = new();
}
