/*
 * Keeps two independent stroke counts, one rising and one falling; the finish, water, gem and
 * out-of-strokes calls change nothing.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.HolePlay;

/// <summary>The hole flow controller of a world scene.</summary>
public sealed class GameManager : Component
{
    public int nbShot;
    public int nbStrokeLeft;

    public void AddOneCurrentShot() => nbShot++;
    /// <summary>
    /// Has no floor: called at 0 it leaves −1.
    /// </summary>
    public void RemoveOneStroke() => nbStrokeLeft--;
    public void CheckIfNoMoreStrokes() { }
    public void HoleFinished() { }
    public void BallInWater(Vector2 posInst) { }
    public void ResetGem() { }
}
