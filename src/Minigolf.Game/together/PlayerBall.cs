using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Together;

/// <summary>
/// A player's ball in a round together, on the ball's root object: what the ball and its shot
/// report goes to the round with the player's number, and the round hands the shot to the
/// ball whose turn it is.
/// </summary>
public sealed class PlayerBall : Component, IHoleFlow
{
    /// <summary>The player's number in the round, from 0.</summary>
    public int player;

    public RoundTogether? round;

    /// <summary>The look-alike that stands beside the start while the player has not shot yet.</summary>
    public GameObject? waitingMark;

    public BallScript Rules => GetComponentInChildren<BallScript>(includeInactive: true)!;

    public Rigidbody2D Body => GetComponent<Rigidbody2D>()!;

    /// <summary>True while the ball is still and on the ground.</summary>
    public bool AtRest => !GameObject.ActiveSelf || (Body.Velocity == Vector2.Zero && Rules.altitude == 0f);

    /// <summary>Lets the shot be aimed from this ball, or not: only the ball whose turn it is takes the finger and the keys.</summary>
    public void SetTurn(bool mine)
    {
        var shot = GetComponent<DragShotMover2D>();
        if (shot != null)
        {
            if (!mine && shot.Aiming) shot.EndDrag();
            shot.Enabled = mine;
        }
        if (GetComponent<KeyboardAim>() is { } keys) keys.Enabled = mine;
        if (GetComponent<ReadyCue>() is { } cue)
        {
            cue.Enabled = mine;
            if (!mine && cue.ring != null) cue.ring.Color = cue.ring.Color.WithAlpha(0f);
        }
    }

    public void AddOneCurrentShot() => round?.Shot(player);

    // The round counts a stroke once, with the shot.
    public void RemoveOneStroke() { }

    public void CheckIfNoMoreStrokes() => round?.Settled(player);

    public void HoleFinished() => round?.Sunk(player);

    public void BallInWater(Vector2 posInst) => round?.InWater(player, posInst);

    public void ResetGem() => round?.PutBack(player);

    public void GotGem(GemScript gem) => round?.GotGem(player, gem);
}
