using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Scenes;

/// <summary>Small conveniences for the scene builders.</summary>
public static class ObjectBuilding
{
    public static SpriteRenderer Set(this SpriteRenderer renderer, Sprite sprite, int order)
    {
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The fractional part of a value: where a half-tile centre lands on the unit grid.</summary>
    public static float Fraction(float value) => value - MathF.Floor(value);
}
