using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Together;

namespace Minigolf.Game.Menus;

/// <summary>
/// A line of text typed on a menu (a player's name, a server's address): a press on the field
/// starts typing, the keyboard's characters the field allows add to it, Delete or Backspace
/// takes the last away, and Enter or a press elsewhere ends it. A field left empty shows, and
/// gives, its placeholder, faintly.
/// </summary>
public sealed class TextField : Component
{
    public Label? label;
    public Color ink = Color.Black;
    public int maxLength = PlayerNames.MaxLength;
    public Func<char, bool> allowed = PlayerNames.Allowed;

    /// <summary>What the typed text becomes once typing ends (blanks trimmed and the like).</summary>
    public Func<string, string> clean = PlayerNames.Clean;

    /// <summary>What the field shows and gives while nothing is typed.</summary>
    public string placeholder = "";

    /// <summary>Called when the text changes: a ball's mark follows its name.</summary>
    public Action? changed;

    /// <summary>Called when typing ends.</summary>
    public Action? ended;

    private string typed = "";
    private bool editing;

    public bool Editing => editing;

    /// <summary>The typed text, or the placeholder while there is none.</summary>
    public string Value => typed.Length > 0 ? typed : placeholder;

    /// <summary>The text as typed, without the placeholder.</summary>
    public string Typed
    {
        get => typed;
        set
        {
            typed = value;
            Show();
        }
    }

    /// <summary>Starts typing into this field (the button on it calls this).</summary>
    public void ClicOnField()
    {
        editing = true;
        Show();
    }

    public void StopEditing()
    {
        typed = clean(typed);
        editing = false;
        Show();
        ended?.Invoke();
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
            if (allowed(c) && text.Length < maxLength) text += c;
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
        label.Text = editing ? typed + "_" : Value;
        label.Color = typed.Length > 0 || editing ? ink : ink.WithAlpha(0.55f);
    }

    protected override void Start() => Show();
}
