using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// The editor's message line at the bottom of the view: what just happened, or what is missing.
/// A message stays for a few seconds, then the line goes back to its standing hint.
/// </summary>
public sealed class EditorStatus : Component
{
    public const string ObjectName = "EditorStatus";

    /// <summary>Seconds a message stays.</summary>
    public const float MessageTime = 8f;

    public Label? label;

    /// <summary>What the line says when there is no message.</summary>
    public string hint = "";

    private double shownUntil = double.MaxValue;

    public string Text => label?.Text ?? "";

    protected override void Start()
    {
        if (label != null && label.Text.Length == 0) label.Text = hint;
    }

    protected override void Update()
    {
        if (Time.UnscaledElapsed < shownUntil) return;
        shownUntil = double.MaxValue;
        if (label != null) label.Text = hint;
    }

    public void Say(string text)
    {
        if (label != null) label.Text = text;
        shownUntil = Time.UnscaledElapsed + MessageTime;
    }

    public static void Show(Scene scene, string text) => scene.Find(ObjectName)?.GetComponent<EditorStatus>()?.Say(text);
}
