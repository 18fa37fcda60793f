using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>A UI picture filling its rect: a sprite (or plain colour when none) tinted by a colour.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element (and so is "over the UI" here).</summary>
    public bool RaycastTarget { get; set; } = true;
}
