using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>The three mode buttons of the piece placement editor, handed to the controller of "GridPlacement" at each press.</summary>
public sealed class EditorScript : Component
{
    public void ClicOnPlayButton() => Controller()?.PlayButton();
    public void ClicOnEraseButton() => Controller()?.EraseButton();
    public void ClicOnItemsButton() => Controller()?.ItemsButton();

    private EmplacementScript? Controller() => Scene.Find(EmplacementScript.ObjectName)?.GetComponent<EmplacementScript>();
}
