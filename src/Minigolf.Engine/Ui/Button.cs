using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>
/// A pressable UI element. It tints the Image on its object by state, and fires its click
/// handlers when the pointer is released over the same button it went down on.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> clickHandlers = new();

    public bool Interactable { get; set; } = true;
    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public IReadOnlyList<Action> ClickHandlers => clickHandlers;

    public void AddClickHandler(Action handler) => clickHandlers.Add(handler);

    /// <summary>The tint the button's image is drawn with now.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HoverColor : NormalColor;

    internal void Click()
    {
        for (var i = 0; i < clickHandlers.Count; i++) clickHandlers[i]();
    }
}
