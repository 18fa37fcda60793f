using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>What the pointer is doing to the UI of one game: the button under it, the one it went down on, and reused lists.</summary>
internal sealed class UiPointerState
{
    public Button? Hovered;
    public Button? Pressed;

    /// <summary>Where the last hit test looked, and the topmost element it found there.</summary>
    public System.Numerics.Vector2 LastPointer = new(float.NaN, float.NaN);
    public Component? Top;
    public readonly List<Component> Hits = new();

    /// <summary>How many modal panels show now.</summary>
    public int OpenPanels;

    /// <summary>The UI in the order it is drawn; hits are the same order reversed.</summary>
    public readonly DrawOrder DrawOrder = new();

    public static UiPointerState Of(GameRuntime runtime)
    {
        var state = runtime.Services.Get<UiPointerState>();
        if (state == null) runtime.Services.Add(state = new UiPointerState());
        return state;
    }
}
