using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// A shot as a player's finger makes it in a headless game: the wait the shot asks for, then,
/// once the view is still, down in the middle of the screen, a pull away from the shot's
/// direction, and up, one frame each. A shot without a pull only waits.
/// </summary>
public static class ShotTouches
{
    /// <summary>Where the finger goes down: the middle of the view, clear of the play interface.</summary>
    public static readonly Vector2 TouchPoint = new(GameRuntime.ViewWidth / 2f, GameRuntime.ViewHeight / 2f);

    /// <summary>The whole shot: the wait, then the pull (none for a shot that only waits).</summary>
    public static void Play(HeadlessHost host, Camera camera, Shot shot)
    {
        Wait(host, camera, shot);
        Pull(host, camera, shot);
    }

    /// <summary>The wait the shot asks for, and then until the view is still.</summary>
    public static void Wait(HeadlessHost host, Camera camera, Shot shot)
    {
        host.Step((int)MathF.Round(shot.Wait / HeadlessHost.FrameTime));
        // The camera shakes after a splash or a finish; a player aims once the view is still.
        var shake = camera.GetComponent<CameraShake>();
        host.StepUntil(() => shake == null || !shake._isShaking, 600);
    }

    /// <summary>Down in the middle of the view, the pull, and up, a frame each.</summary>
    public static void Pull(HeadlessHost host, Camera camera, Shot shot)
    {
        if (!shot.IsStroke) return;
        Drag(host, camera, TouchPoint, -shot.Direction * MathF.Min(shot.Pull, WorldSettings.MaxDragDistance));
    }

    /// <summary>
    /// Down on a point of the view, a move by a pull in world units (the ball flies the other way),
    /// and up, a frame each. The pull is turned into pixels as the ball's slingshot measures them.
    /// </summary>
    public static void Drag(HeadlessHost host, Camera camera, Vector2 from, Vector2 pull)
    {
        var perPixel = host.Scene.Find(ObjectNames.Ball)?.GetComponent<DragShotMover2D>()?.PullPerPixel(camera) ?? camera.UnitsPerPixel;
        var pixels = new Vector2(pull.X, -pull.Y) / perPixel;
        host.Input.Down(from);
        host.Step();
        host.Input.Move(from + pixels);
        host.Step();
        host.Input.Up();
        host.Step();
    }
}
