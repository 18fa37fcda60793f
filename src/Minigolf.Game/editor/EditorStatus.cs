using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>The editor's message line at the bottom of the view: what just happened, or what is missing.</summary>
public sealed class EditorStatus : Component
{
    public const string ObjectName = "EditorStatus";

    public Label? label;

    public string Text => label?.Text ?? "";

    public void Say(string text)
    {
        if (label != null) label.Text = text;
    }

    public static void Show(Scene scene, string text) => scene.Find(ObjectName)?.GetComponent<EditorStatus>()?.Say(text);
}
