using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down on the play plane. Its object's world position is the
/// centre of the 1280×720 view; screen points have their origin top-left with y down, and
/// their z is the distance in front of the camera. The view never turns: the camera's
/// rotation and scale are not used.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour of the view where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>World units per view pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / GameRuntime.ViewHeight;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var centre = Transform.Position;
        var scale = UnitsPerPixel;
        return new Vector3(
            centre.X + (screen.X - GameRuntime.ViewWidth * 0.5f) * scale,
            centre.Y - (screen.Y - GameRuntime.ViewHeight * 0.5f) * scale,
            centre.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var centre = Transform.Position;
        var scale = UnitsPerPixel;
        return new Vector3(
            GameRuntime.ViewWidth * 0.5f + (world.X - centre.X) / scale,
            GameRuntime.ViewHeight * 0.5f - (world.Y - centre.Y) / scale,
            world.Z - centre.Z);
    }
}
