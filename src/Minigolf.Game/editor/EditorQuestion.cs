using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// A question put to the designer before work would be lost (a design saved over another, unsaved
/// changes dropped): a panel over the whole view with the question and two answers. While it is
/// open nothing else takes the pointer or the keys; Y answers yes, N and Escape no.
/// </summary>
public sealed class EditorQuestion : Component
{
    public const string ObjectName = "EditorQuestion";

    public Label? text;
    public Label? yesCaption, noCaption;

    private Action? onYes;

    // The key that asked (Ctrl+N for a new hole) is no answer.
    private bool justAsked;

    public bool IsOpen => GameObject.ActiveSelf;

    public string Text => text?.Text ?? "";

    /// <summary>Asks; the action runs only when the designer answers yes.</summary>
    public void Ask(string question, string yes, string no, Action answeredYes)
    {
        if (text != null) text.Text = question;
        if (yesCaption != null) yesCaption.Text = yes + " (Y)";
        if (noCaption != null) noCaption.Text = no + " (N)";
        onYes = answeredYes;
        justAsked = true;
        GameObject.SetActive(true);
    }

    public void ClicOnYes()
    {
        var act = onYes;
        Close();
        act?.Invoke();
    }

    public void ClicOnNo() => Close();

    protected override void Update()
    {
        var input = Runtime.Input;
        if (justAsked || input.GetKey(Key.Control)) return;
        if (input.GetKeyDown(Key.Y)) ClicOnYes();
        else if (input.GetKeyDown(Key.N) || input.GetKeyDown(Key.Escape)) ClicOnNo();
    }

    protected override void LateUpdate() => justAsked = false;

    private void Close()
    {
        onYes = null;
        GameObject.SetActive(false);
    }

    /// <summary>Whether a question is open in the scene: the other controls wait for its answer.</summary>
    public static bool Open(Scene scene) => scene.Find(ObjectName)?.GetComponent<EditorQuestion>() is { IsOpen: true };
}
