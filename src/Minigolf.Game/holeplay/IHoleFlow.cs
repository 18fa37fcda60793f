using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.HolePlay;

/// <summary>
/// What a ball and its shot report to the play of the hole: strokes, the stop after a shot,
/// the cup, water, a put-back and a gem. In single play that is the hole flow controller; in a
/// round together each ball reports through its player, so that the round knows whose it is.
/// </summary>
public interface IHoleFlow
{
    void AddOneCurrentShot();
    void RemoveOneStroke();
    void CheckIfNoMoreStrokes();
    void HoleFinished();
    void BallInWater(Vector2 posInst);
    void ResetGem();
    void GotGem(GemScript gem);
}

/// <summary>Finds the flow a ball reports to.</summary>
public static class HoleFlow
{
    /// <summary>The flow on the ball's own object (a player's in a round together), else the scene's controller, else none.</summary>
    public static IHoleFlow? Of(GameObject ball) =>
        ball.GetComponentInParent<IHoleFlow>() ?? (ball.Scene is { } scene ? GameManager.In(scene) : null);
}
