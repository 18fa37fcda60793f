using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Checker;
using Minigolf.Game.HolePlay;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game;

/// <summary>
/// How the tests shoot the ball. A shot is the player's own: a finger goes down (in the middle of
/// the view unless said otherwise), pulls away from where the ball should go and lets go, a frame
/// each, through the scene's main camera, as the course checker plays its shots; a checker's
/// <see cref="Shot"/> is played with its wait. A launch skips the finger, for tests of what the
/// ball does at a given speed: the ball is sent off as a released drag sends it.
/// </summary>
internal static class BallShots
{
    /// <summary>A drag that sends the ball along a direction, pulled by so many world units.</summary>
    public static void Shoot(HeadlessHost host, Vector2 direction, float pull, Vector2? from = null) =>
        Drag(host, -direction * pull, from);

    /// <summary>A checker's shot: its wait, until the view is still, then its drag.</summary>
    public static void Shoot(HeadlessHost host, Shot shot) => ShotTouches.Play(host, host.Scene.MainCamera!, shot);

    /// <summary>The finger moves by a pull in world units, and the ball flies the other way.</summary>
    public static void Drag(HeadlessHost host, Vector2 pull, Vector2? from = null) =>
        ShotTouches.Drag(host, host.Scene.MainCamera!, from ?? ShotTouches.TouchPoint, pull);

    /// <summary>
    /// Sends the ball off at a velocity as a released drag does, without the drag; with a
    /// controller, the stroke is counted too.
    /// </summary>
    public static void Launch(GameObject ball, Vector2 velocity, GameManager? counting = null)
    {
        counting?.CountStrokes(1);
        ball.GetComponentInChildren<BallScript>(includeInactive: true)!.JustShotF();
        ball.GetComponent<Rigidbody2D>()!.Velocity = velocity;
    }
}
