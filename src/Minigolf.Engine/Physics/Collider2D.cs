using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Physics;

/// <summary>A contact shape on an object; a trigger reports overlaps instead of colliding.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
