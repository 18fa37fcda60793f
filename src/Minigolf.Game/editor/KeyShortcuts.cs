using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>
/// Keys that press buttons, as their captions say. Each set sits on the controls it serves, so it
/// listens only while those controls are shown; a key with Control held is a different key. No
/// key presses a button while a question waits for its answer.
/// </summary>
public sealed class KeyShortcuts : Component
{
    private readonly List<(Key Key, bool Control, Button Button)> keys = new();

    public void Add(Key key, bool control, Button button) => keys.Add((key, control, button));

    public IReadOnlyList<(Key Key, bool Control, Button Button)> Keys => keys;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (EditorQuestion.Open(Scene)) return;
        var control = input.GetKey(Key.Control);
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, withControl, button) = keys[i];
            if (!input.GetKeyDown(key) || control != withControl || !button.Interactable || !button.IsActiveAndEnabled) continue;
            var handlers = button.ClickHandlers;
            for (var h = 0; h < handlers.Count; h++) handlers[h]();
        }
    }
}
