/*
 * Runs the camera shake in a headless scene and checks how far, how fast and how long it moves its
 * target. CameraAtRest builds the scene and steps it once, a test then calls Shake, and RunToEnd
 * steps to the finish while counting the legs. The tests read the shake's own state, _isShaking
 * and _shakeCount, because a leg's end cannot be told from the position alone.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;

namespace Minigolf.Tests.Game.Ball;

public class CameraShakeTests
{
    /// <summary>
    /// Three different, non-zero coordinates make a shake that returns to the origin, or swaps or
    /// drops an axis, visible.
    /// </summary>
    private static readonly Vector3 Rest = new(3f, -2f, -10f);

    private static (HeadlessHost Host, CameraShake Shake) CameraAtRest()
    {
        // The fixed seed makes the random offsets the same in each run, so the distance checks
        // cannot pass or fail by luck.
        var host = new HeadlessHost(seed: 7);
        CameraShake? shake = null;
        host.Runtime.Scenes.Register("Shake", scene =>
        {
            var camera = scene.CreateObject(ObjectNames.MainCamera, Rest);
            camera.Tag = Scene.MainCameraTag;
            camera.AddComponent<Camera>();
            shake = camera.AddComponent<CameraShake>();
        });
        host.Load("Shake");
        host.Step();
        return (host, shake!);
    }

    /// <summary>Steps until the shake ends, counting its completed legs and checking z on every frame.</summary>
    private static int RunToEnd(HeadlessHost host, CameraShake shake)
    {
        var legs = 0;
        var count = shake._shakeCount;
        // The frame limit turns a shake that does not end into a failed assertion below instead of
        // a hanging run.
        for (var frame = 0; frame < 600 && shake._isShaking; frame++)
        {
            host.Step();
            Assert.Equal(Rest.Z, shake.Transform.LocalPosition.Z);
            // A change in the counter marks a finished leg, whichever way it counts. The starting
            // value is read after Shake has set it, so setting it up is not taken for a leg.
            if (shake._shakeCount != count) legs++;
            count = shake._shakeCount;
        }
        Assert.False(shake._isShaking, "the shake never ended");
        return legs;
    }

    /// <summary>
    /// A request for zero shakes still runs one leg. The final position is compared exactly, so the
    /// last leg must set the rest position itself and not merely come close.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void Shake_runs_its_legs_and_lands_exactly_on_the_rest_position(int shakes, int expectedLegs)
    {
        var (host, shake) = CameraAtRest();
        shake.Shake(0.075f, shakes, 5f);

        Assert.Equal(expectedLegs, RunToEnd(host, shake));
        Assert.Equal(Rest, shake.Transform.LocalPosition);
    }

    [Fact]
    public void Shake_moves_at_its_speed_and_stays_near_the_rest_position()
    {
        var (host, shake) = CameraAtRest();
        shake.Shake(0.075f, 5, 5f);
        var previous = shake.Transform.LocalPosition;
        var farthest = 0f;
        while (shake._isShaking)
        {
            host.Step();
            var p = shake.Transform.LocalPosition;
            // The small allowance covers float rounding. The frame that ends the shake is left out
            // because it places the target on the rest position.
            if (shake._isShaking) Assert.True(Vector3.Distance(previous, p) <= 5f * HeadlessHost.FrameTime + 1e-5f);
            farthest = MathF.Max(farthest, Vector3.Distance(p, Rest));
            previous = p;
        }
        // The lower bound proves that the camera moved at all; the upper one is four times the
        // intensity on both axes at once, about 0.42 units.
        Assert.InRange(farthest, 1e-4f, 4 * 0.075f * MathF.Sqrt(2f));
    }

    /// <summary>
    /// Each call takes the position it finds as its rest. A shake begun in the middle of another
    /// therefore ends on the displaced spot, not on the first one's origin.
    /// </summary>
    [Fact]
    public void Second_shake_rests_where_the_first_had_moved_the_camera()
    {
        var (host, shake) = CameraAtRest();
        shake.Shake(0.075f, 5, 5f);
        host.StepUntil(() => Vector3.Distance(shake.Transform.LocalPosition, Rest) > 0.02f, 100);
        var displaced = shake.Transform.LocalPosition;
        Assert.NotEqual(Rest, displaced);

        shake.Shake(0.075f, 5, 5f);
        RunToEnd(host, shake);

        Assert.Equal(displaced, shake.Transform.LocalPosition);
    }

    /// <summary>
    /// The holder is a child of the camera, so its movement is measured in local coordinates; the
    /// camera itself must stay still for the holder alone to be what shakes.
    /// </summary>
    [Fact]
    public void Shake_moves_the_chosen_axis_and_not_the_camera()
    {
        var (host, shake) = CameraAtRest();
        var holder = host.Scene.CreateObject("CameraHolder", new Vector3(1f, 1f, 0f), shake.Transform);
        shake.ShakeAxis = holder;
        shake.Shake(0.075f, 3, 5f);
        host.Step();

        Assert.NotEqual(new Vector3(1f, 1f, 0f), holder.Transform.LocalPosition);
        Assert.Equal(Rest, shake.Transform.LocalPosition);
        RunToEnd(host, shake);
        Assert.Equal(new Vector3(1f, 1f, 0f), holder.Transform.LocalPosition);
    }

    /// <summary>
    /// Zero and negative intensity are refused before the shaking state is entered, so code that
    /// waits for the shake to end is not held up.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    public void Shake_without_intensity_does_nothing(float intensity)
    {
        var (host, shake) = CameraAtRest();
        shake.Shake(intensity, 5, 5f);
        host.Step(10);

        Assert.False(shake._isShaking);
        Assert.Equal(Rest, shake.Transform.LocalPosition);
    }

    /// <summary>
    /// The shake starts but its steps scale with game time, so during a pause it stays pending with
    /// the camera unmoved.
    /// </summary>
    [Fact]
    public void Shake_freezes_while_time_stands_still()
    {
        var (host, shake) = CameraAtRest();
        host.Runtime.Time.TimeScale = 0f;
        shake.Shake(0.075f, 5, 5f);
        host.Step(30);

        Assert.True(shake._isShaking);
        Assert.Equal(Rest, shake.Transform.LocalPosition);
    }
}
