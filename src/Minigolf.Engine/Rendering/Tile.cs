namespace Minigolf.Engine.Rendering;

/// <summary>What a tile grid cell shows: a sprite, tinted.</summary>
public sealed class Tile
{
    public Tile(Sprite sprite, Color? color = null)
    {
        Sprite = sprite;
        Color = color ?? Color.White;
    }

    public Sprite Sprite { get; }
    public Color Color { get; }
    public string Name => Sprite.Name;

    public override string ToString() => Name;
}
