using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Together;

namespace Minigolf.Game.Menus;

/// <summary>
/// A player's name typed on the play-together screen: a press on the field starts typing, the
/// keyboard's letters, digits and spaces add to it, Delete or Backspace takes the last away, and
/// Enter or a press elsewhere ends it. A field left empty shows, and gives, "Player N".
/// </summary>
public sealed class NameField : Component
{
    public int player;
    public Label? label;
    public Color ink = Color.Black;

    /// <summary>Called when the name changes: the ball's mark follows the names.</summary>
    public Action? changed;

    private string typed = "";
    private bool editing;

    public bool Editing => editing;

    /// <summary>The name as the round takes it: the typed one, or the player's default name.</summary>
    public string Name => typed.Length > 0 ? typed : PlayerNames.Default(player);

    /// <summary>Starts typing into this field (the button on it calls this).</summary>
    public void ClicOnField()
    {
        editing = true;
        Show();
    }

    public void StopEditing()
    {
        typed = PlayerNames.Clean(typed);
        editing = false;
        Show();
    }

    protected override void Update()
    {
        if (!editing) return;
        var input = Runtime.Input;
        // A press anywhere but on the field (its button starts typing again) ends the typing.
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape) || (input.GetButtonDown(PointerButton.Primary) && !OnField(input.PointerPosition)))
        {
            StopEditing();
            return;
        }
        var text = typed;
        if (input.GetKeyDown(Key.Delete) && text.Length > 0) text = text[..^1];
        foreach (var c in input.TypedText)
            if (PlayerNames.Allowed(c) && text.Length < PlayerNames.MaxLength) text += c;
        if (text == typed) return;
        typed = text;
        Show();
        changed?.Invoke();
    }

    private bool OnField(System.Numerics.Vector2 point) =>
        GetComponent<RectTransform>() is { } rect && UiLayout.ScreenRect(rect).Contains(point);

    private void Show()
    {
        if (label == null) return;
        label.Text = editing ? typed + "_" : Name;
        label.Color = typed.Length > 0 || editing ? ink : ink.WithAlpha(0.55f);
    }

    protected override void Start() => Show();
}
