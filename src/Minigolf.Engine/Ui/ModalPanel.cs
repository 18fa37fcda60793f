using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Ui;

/// <summary>
/// Marks a panel that, while it shows, has the player's attention: a press outside it on the
/// world behind is not a press on the world. The world's objects do not hear of it, and play's
/// own input (the shot) asks <see cref="AnyOpen"/> before it takes a press or a key.
/// </summary>
public sealed class ModalPanel : Component
{
    protected internal override void OnEnable() => UiPointerState.Of(Runtime).OpenPanels++;

    protected internal override void OnDisable() => UiPointerState.Of(Runtime).OpenPanels--;

    /// <summary>Whether a panel of this kind shows in the game.</summary>
    public static bool AnyOpen(GameRuntime runtime) => UiPointerState.Of(runtime).OpenPanels > 0;
}
