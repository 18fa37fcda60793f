/*
 * Pins down how an orthographic camera maps screen pixels to world points and back, on a headless
 * host whose screen is 1280 by 720. Each test gets a camera from MakeCamera, in a scene of its
 * own, and compares converted points with positions worked out by hand.
 */
using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, float size)
    {
        var host = new HeadlessHost();
        Camera? camera = null;
        host.Runtime.Scenes.Register("view", scene =>
        {
            var go = scene.CreateObject("Main Camera", position);
            go.Tag = Scene.MainCameraTag;
            camera = go.AddComponent<Camera>();
            camera.OrthographicSize = size;
        });
        // Loading runs the scene builder above, which sets the captured camera; before this line
        // it is still null.
        host.Load("view");
        return camera!;
    }

    [Fact]
    public void View_centre_and_corners_map_to_the_camera_rectangle()
    {
        var camera = MakeCamera(new Vector3(10, 20, -10), 5f);
        // A screen z of 0 lands on the camera's own z, -10; the bottom-right case below passes 10
        // and so reaches z 0.
        Assert.Equal(new Vector3(10, 20, -10), camera.ScreenToWorldPoint(new Vector3(640, 360, 0)));
        // 16:9 view of half-height 5: 8.888… units to each side; the top-left pixel is the upper left.
        var topLeft = camera.ScreenToWorldPoint(Vector3.Zero);
        Assert.Equal(10 - 5f * 16 / 9, topLeft.X, 4);
        Assert.Equal(25f, topLeft.Y, 4);
        var bottomRight = camera.ScreenToWorldPoint(new Vector3(1280, 720, 10));
        Assert.Equal(10 + 5f * 16 / 9, bottomRight.X, 4);
        Assert.Equal(15f, bottomRight.Y, 4);
        Assert.Equal(0f, bottomRight.Z, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(123.5f, 700f)]
    [InlineData(1280f, 1f)]
    [InlineData(-40f, 900f)]
    public void Screen_to_world_and_back_is_the_same_point(float x, float y)
    {
        var camera = MakeCamera(new Vector3(-3.25f, 7.5f, -10), 3.6f);
        var back = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(new Vector3(x, y, 0)));
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(0f, back.Z, 3);
    }

    [Fact]
    public void The_camera_follows_a_moved_parent()
    {
        var camera = MakeCamera(Vector3.Zero, 5f);
        var axis = camera.Scene.CreateObject("ShakeAxis", new Vector3(2, 1, 0));
        // Keeping the local position (0, 0, 0) puts the camera at the parent's (2, 1, 0); with
        // worldPositionStays true it would not move and the test would show nothing.
        camera.Transform.SetParent(axis.Transform, worldPositionStays: false);
        var centre = camera.ScreenToWorldPoint(new Vector3(640, 360, 0));
        Assert.Equal(new Vector3(2, 1, 0), centre);
    }
}
