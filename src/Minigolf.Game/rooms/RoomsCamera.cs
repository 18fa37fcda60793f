using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Rooms;

/// <summary>
/// On the camera's rig: shows the whole area while the rooms grow and the whole layout when it
/// has settled, then follows the ball at play size without looking far past the layout's edge.
/// The player can switch back to the whole layout at any time.
/// </summary>
public sealed class RoomsCamera : Component
{
    /// <summary>How far the followed view may look past the layout's edge, in world units: the play interface covers about that much.</summary>
    private const float Margin = 3f;

    /// <summary>The share of the view's height left to the layout in the overview, between the play interface's top and bottom rows.</summary>
    private const float FreeHeight = 0.68f;

    /// <summary>The share of the view's width left to the layout in the overview.</summary>
    private const float FreeWidth = 0.96f;
    private const float SmoothTime = 0.35f;
    private const float MaxSpeed = 200f;

    public Camera? view;

    /// <summary>What is followed once the layout has settled; the whole layout is shown until then.</summary>
    public Transform? ball;

    public float playSize = RoomSettings.PlayViewSize;

    /// <summary>True shows the whole layout (or area) instead of following the ball.</summary>
    public bool overview = true;

    private Vector2 boundsMin;
    private Vector2 boundsMax;
    private Vector3 velocity;

    // The smoothing works on vectors: the size and its speed ride in their x.
    private Vector3 sizeVelocity;

    /// <summary>The rectangle to show in the overview and to stay within when following, in world units.</summary>
    public void Frame(Vector2 min, Vector2 max)
    {
        boundsMin = min;
        boundsMax = max;
    }

    // The first frame shows the whole area at once: there is nothing to glide from.
    protected override void Start()
    {
        if (view == null) return;
        view.OrthographicSize = FitSize();
        var centre = (boundsMin + boundsMax) / 2f;
        Transform.Position = new Vector3(centre, Transform.Position.Z);
    }

    protected override void Update()
    {
        if (view == null) return;
        var dt = Time.DeltaTime;
        var size = overview || ball == null ? FitSize() : playSize;
        var target = overview || ball == null ? (boundsMin + boundsMax) / 2f : Clamped(Flat(ball.Position), size);
        var here = Transform.Position;
        Transform.Position = Smoothing.SmoothDamp(here, new Vector3(target, here.Z), ref velocity, SmoothTime, MaxSpeed, dt);
        var sizes = Smoothing.SmoothDamp(new Vector3(view.OrthographicSize, 0f, 0f), new Vector3(size, 0f, 0f), ref sizeVelocity, SmoothTime, MaxSpeed, dt);
        view.OrthographicSize = sizes.X;
    }

    private static float Aspect => GameRuntime.ViewWidth / (float)GameRuntime.ViewHeight;

    private float FitSize()
    {
        var extent = boundsMax - boundsMin;
        return MathF.Max(extent.Y / 2f / FreeHeight, extent.X / 2f / Aspect / FreeWidth);
    }

    // Where the view's centre may go so that the view shows no more than a margin beyond the layout.
    private Vector2 Clamped(Vector2 point, float size)
    {
        var half = new Vector2(size * Aspect, size) - new Vector2(Margin);
        var centre = (boundsMin + boundsMax) / 2f;
        return new Vector2(ClampAxis(point.X, boundsMin.X + half.X, boundsMax.X - half.X, centre.X),
            ClampAxis(point.Y, boundsMin.Y + half.Y, boundsMax.Y - half.Y, centre.Y));
    }

    private static float ClampAxis(float value, float low, float high, float centre) => low > high ? centre : Math.Clamp(value, low, high);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
