using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>A press that missed the UI: the object whose collider lies under the pointer hears of it.</summary>
internal static class WorldPointer
{
    public static void Press(Scene scene, Vector2 screenPoint)
    {
        var camera = scene.MainCamera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var collider = scene.Physics.OverlapPoint(new Vector2(world.X, world.Y));
        if (collider == null) return;
        var components = collider.GameObject.Components;
        // A hook may add components; those hear of the next press only.
        var count = components.Count;
        for (var i = 0; i < count; i++)
            if (components[i].IsActiveAndEnabled) components[i].OnPointerDown();
    }
}
