using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Physics;

/// <summary>The scene's 2D physics world (no gravity). To be built on Aether.Physics2D.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene scene;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    /// <summary>Moves colliders that followed their objects, simulates one step, then reports contacts and triggers.</summary>
    internal void Step(float dt) { }

    public void Dispose() { }
}
