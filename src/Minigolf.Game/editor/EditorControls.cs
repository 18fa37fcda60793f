using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// How the editor's tools find their own buttons: by name, among the controls of the tool that
/// owns them. Two tools have a button named "ButtonErase"; looking only among one's own controls
/// keeps either tool from touching the other's.
/// </summary>
public static class EditorControls
{
    /// <summary>The object with this name below the controls (active or not), or in the scene when no controls are given.</summary>
    public static GameObject? Find(Scene scene, GameObject? controls, string name) =>
        controls == null ? scene.Find(name) : FindBelow(controls.Transform, name);

    public static void SetInteractable(Scene scene, GameObject? controls, string name, bool interactable)
    {
        var button = Find(scene, controls, name)?.GetComponent<Button>();
        if (button != null) button.Interactable = interactable;
    }

    public static void SetColour(Scene scene, GameObject? controls, string name, Color colour)
    {
        var image = Find(scene, controls, name)?.GetComponent<Image>();
        if (image != null) image.Color = colour;
    }

    private static GameObject? FindBelow(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindBelow(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
