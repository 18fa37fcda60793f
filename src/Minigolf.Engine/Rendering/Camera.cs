using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>An orthographic camera looking down on the play plane.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
}
