using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>The pieces the editor's screens are made of: panels, titles, notes, and buttons that say their key.</summary>
internal static class EditorUi
{
    public static readonly Color Ink = MainMenuSceneBuilder.Ink;

    /// <summary>How a chosen option looks: it cannot be pressed again, and stands out in green.</summary>
    public static readonly Color Chosen = new(0.62f, 0.88f, 0.6f);

    public static WorldArt Art => EditorArt.Shared.World;

    /// <summary>How far a panel's content keeps from its sides: the panel picture's rim and rounded corners.</summary>
    public const float Margin = 16f;

    public static GameObject Panel(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var go = UiBuilding.Element(scene, name, parent, anchor, at, size);
        UiBuilding.Panel(go, Color.White, Art.PanelBackground);
        return go;
    }

    public static Label Title(Scene scene, string name, Transform parent, float y, string text, float width) =>
        UiBuilding.Label(scene, name, parent, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(width, 36f), text, 28f, Ink);

    /// <summary>A few lines of explanation, left aligned.</summary>
    public static Label Note(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string text, float fontSize = 20f)
    {
        var label = UiBuilding.Label(scene, name, parent, anchor, at, size, text, fontSize, Ink);
        label.Alignment = TextAlignment.Left;
        label.MinFontSize = 12f;
        return label;
    }

    /// <summary>A button whose caption names its key, pressed by that key too while its controls are shown.</summary>
    public static Button Button(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string caption,
        Action onClick, KeyShortcuts? keys = null, Key key = Key.None, bool control = false)
    {
        var button = UiBuilding.Button(scene, name, parent, anchor, at, size, caption, Art.ButtonBackground, onClick);
        button.GetComponentInChildren<Label>()!.MinFontSize = 12f;
        if (keys != null && key != Key.None) keys.Add(key, control, button);
        return button;
    }

    /// <summary>A button of a group of which one is chosen at a time.</summary>
    public static Button Option(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string caption,
        Action onClick, KeyShortcuts? keys = null, Key key = Key.None)
    {
        var button = Button(scene, name, parent, anchor, at, size, caption, onClick, keys, key);
        button.DisabledColor = Chosen;
        return button;
    }

    /// <summary>A picture inside a UI element, ignored by the pointer.</summary>
    public static Image Picture(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, Sprite? sprite)
    {
        var image = UiBuilding.Panel(UiBuilding.Element(scene, name, parent, anchor, at, size), Color.White, sprite);
        image.RaycastTarget = false;
        return image;
    }
}
