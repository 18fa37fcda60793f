using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Ball;

/// <summary>
/// Aiming without a mouse: an arrow key opens the aim towards the cup, left and right turn it,
/// up and down set the pull, Space or Enter shoots. It pulls and releases through the drag
/// shot itself, so a shot from the keys is the same shot, stroke and swing as a drag's.
/// </summary>
public sealed class KeyboardAim : Component
{
    private const Key Arrows = Key.Left | Key.Right | Key.Up | Key.Down;

    public DragShotMover2D? shot;

    /// <summary>Degrees a held arrow turns the aim per second; a tap turns it by one degree.</summary>
    public float turnSpeed = 60f;

    /// <summary>World units a held arrow changes the pull per second; a tap changes it by a twentieth of a full pull.</summary>
    public float pullSpeed = 1.5f;

    private float angle;
    private float pull;

    protected override void Update()
    {
        // A replay aims its shots itself.
        if (shot == null || shot.track is { Replaying: true } || ModalPanel.AnyOpen(Runtime)) return;
        var input = Runtime.Input;
        var dt = Time.UnscaledDeltaTime;
        if (!shot.AimingByKeys)
        {
            // Any of the keys given counts: the input answers for a set of keys at once.
            if (!input.GetKeyDown(Arrows) || !shot.TryBeginKeyAim()) return;
            angle = TowardsCup();
            pull = shot.maxDragDistance / 3f;
            // The key that opens the aim only opens it: the aim starts exactly at the cup.
            AimShot();
            return;
        }
        angle += Turn(input, Key.Left, 1f, turnSpeed * dt) - Turn(input, Key.Right, 1f, turnSpeed * dt);
        pull += Turn(input, Key.Up, shot.maxDragDistance / 20f, pullSpeed * dt) - Turn(input, Key.Down, shot.maxDragDistance / 20f, pullSpeed * dt);
        pull = Math.Clamp(pull, 0f, shot.maxDragDistance);
        AimShot();
        if (input.GetKeyDown(Key.Space | Key.Enter)) shot.Release();
    }

    private void AimShot()
    {
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        // The pull points away from where the ball is to go, as a finger's would.
        shot!.Aim(-new Vector2(cos, sin) * pull);
    }

    // A tap moves by a fixed step, a held key keeps moving at its speed.
    private static float Turn(InputState input, Key key, float tap, float held) =>
        input.GetKeyDown(key) ? tap : input.GetKey(key) ? held : 0f;

    private float TowardsCup()
    {
        var gm = GameManager.In(Scene);
        if (gm == null || gm.listLevels.Count == 0) return 0f;
        var cup = gm.listLevels[gm.currentLevel].Transform.Find(ObjectNames.Cup);
        if (cup == null) return 0f;
        var d = cup.Position - Transform.Position;
        return d.X == 0f && d.Y == 0f ? 0f : MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
    }
}
