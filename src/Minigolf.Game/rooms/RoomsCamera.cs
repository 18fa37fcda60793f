using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Rooms;

/// <summary>
/// On the camera's rig: shows the whole area while the rooms grow and the whole layout when it
/// has settled, then follows the ball at play size without looking far past the layout's edge,
/// keeping the ball, and the cup when it is near, clear of the play interface along the top and
/// the layout buttons along the bottom. The player can switch back to the whole layout at any time.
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

    /// <summary>How much of the view's top and bottom the play interface and the layout buttons cover, in view pixels.</summary>
    private const float CoveredTop = 100f, CoveredBottom = 96f;

    /// <summary>How far inside the uncovered band a followed point keeps, in world units: a ball's width and more.</summary>
    private const float Clearance = 0.6f;

    public Camera? view;

    /// <summary>What is followed once the layout has settled; the whole layout is shown until then.</summary>
    public Transform? ball;

    /// <summary>The cup, kept in the uncovered band with the ball when both fit there.</summary>
    public Transform? cup;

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
        var target = overview || ball == null ? (boundsMin + boundsMax) / 2f : Followed(size);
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

    // The ball within the layout's bounds, then moved up or down into the band the interface leaves
    // free, with the cup too when both fit in it; a cup too far off for that is kept out of the
    // covered rows if the ball's band allows.
    private Vector2 Followed(float size)
    {
        var at = Flat(ball!.Position);
        var target = Clamped(at, size);
        var perUnit = GameRuntime.ViewHeight / (2f * size);
        var lowest = -size + CoveredBottom / perUnit + Clearance;
        var highest = size - CoveredTop / perUnit - Clearance;
        // The centres that keep a point between lowest and highest of the view.
        var (low, high) = (at.Y - highest, at.Y - lowest);
        if (cup != null && MathF.Abs(cup.Position.X - target.X) < size * Aspect)
        {
            var cupY = cup.Position.Y;
            var (cupLow, cupHigh) = (cupY - highest, cupY - lowest);
            if (MathF.Max(low, cupLow) <= MathF.Min(high, cupHigh)) (low, high) = (MathF.Max(low, cupLow), MathF.Min(high, cupHigh));
            else if (Covered(cupY - Math.Clamp(target.Y, low, high), size, lowest, highest))
                return new Vector2(target.X, cupY < at.Y ? high : low);
        }
        return new Vector2(target.X, Math.Clamp(target.Y, low, high));
    }

    // In the view, but under the interface's rows.
    private static bool Covered(float relativeY, float size, float lowest, float highest) =>
        MathF.Abs(relativeY) < size && (relativeY < lowest || relativeY > highest);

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
