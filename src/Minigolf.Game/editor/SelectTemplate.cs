using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>A template button of the stamp tool: pressing it makes its template the one the cursor stamps.</summary>
public sealed class SelectTemplate : Component
{
    public GameObject? template;

    public void onSelectTemplate()
    {
        Scene.Find(TemplateScript.ObjectName)?.GetComponent<TemplateScript>()?.Choose(template);
        // The chosen template's button stands out and cannot be pressed again; its siblings can.
        var row = Transform.Parent;
        if (row == null) return;
        for (var i = 0; i < row.ChildCount; i++)
        {
            var other = row.GetChild(i).GameObject;
            if (other.GetComponent<SelectTemplate>() != null && other.GetComponent<Button>() is { } button) button.Interactable = other != GameObject;
        }
    }
}
