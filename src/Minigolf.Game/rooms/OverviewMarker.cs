using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Rooms;

/// <summary>
/// A ring round the ball that shows where it is while the view is zoomed out over the whole
/// layout, where the ball itself is a few pixels: the ring keeps its play-size look on the
/// screen whatever the zoom, and fades out as the view comes in to play size.
/// </summary>
public sealed class OverviewMarker : Component
{
    /// <summary>How far out the view must be, against play size, before the ring shows, and where it is full.</summary>
    private const float ShowFrom = 1.3f, FullFrom = 2f;

    public SpriteRenderer? ring;
    public float playSize = RoomSettings.PlayViewSize;

    protected override void LateUpdate()
    {
        if (ring == null || Scene.MainCamera is not { } camera) return;
        var zoom = camera.OrthographicSize / playSize;
        ring.Color = ring.Color.WithAlpha(Math.Clamp((zoom - ShowFrom) / (FullFrom - ShowFrom), 0f, 1f));
        var scale = new Vector3(MathF.Max(1f, zoom), MathF.Max(1f, zoom), 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
