using System.Numerics;
using Minigolf.Engine.Hosting;

namespace Minigolf.Tests.Game.HolePlay;

/// <summary>A player's shot through the touch list, as the drag-shot input reads it.</summary>
internal static class PlayerDrag
{
    /// <summary>A real drag from the middle of the screen, pulled away from where the ball should go.</summary>
    public static void Shoot(HeadlessHost host, Vector2 direction, float pull)
    {
        var camera = host.Scene.MainCamera!;
        var centre = new Vector2(640f, 360f);
        var screenPull = new Vector2(-direction.X, direction.Y) * (pull / camera.UnitsPerPixel);
        host.Input.Down(centre);
        host.Step();
        host.Input.Move(centre + screenPull);
        host.Step();
        host.Input.Up();
        host.Step();
    }
}
