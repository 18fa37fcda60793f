using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's position, turned by its rotation and stretched by its world
/// scale, with the sprite's pivot on the object's position.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldRenderer
{
    /// <summary>The picture; swap it at any time. Nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours; its alpha fades the whole picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set => SetSortingOrder(ref sortingOrder, value);
    }
}
