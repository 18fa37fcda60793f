using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Common;

/// <summary>Builds UI elements: rects anchored in their parent, panels, labels and buttons.</summary>
public static class UiBuilding
{
    public static GameObject Canvas(Scene scene, string name = ObjectNames.Canvas, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>An element of a given size whose pivot sits at an anchor point of its parent, offset by a position.</summary>
    public static GameObject Element(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = scene.CreateObject(name, Vector3.Zero, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        // Pivot and anchor are the same point, so an anchor of (0.5, 0.5) centres the element and
        // a corner anchor holds the element's own matching corner there.
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Fill(Scene scene, string name, Transform parent)
    {
        var go = scene.CreateObject(name, Vector3.Zero, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    public static Image Panel(GameObject go, Color color, Sprite? sprite = null)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Label Label(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var label = Element(scene, name, parent, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        // The requested size is also the ceiling for auto-sizing, so a long text can shrink but a
        // short one does not grow past it.
        label.MaxFontSize = fontSize;
        label.AutoSize = true;
        label.Color = color;
        return label;
    }

    /// <summary>Makes the element a button that clicks audibly and then runs the handler.</summary>
    public static Button Clickable(GameObject go, Action onClick)
    {
        var button = go.AddComponent<Button>();
        // The sound manager is looked up at each press, not here; without one the press is silent
        // and the handler is still registered.
        button.AddClickHandler(go.AddComponent<ClickSound>().Play);
        button.AddClickHandler(onClick);
        return button;
    }

    /// <summary>How much narrower a button's caption is than the button, at most: a small button's round ends are smaller.</summary>
    public const float CaptionInset = 24f;

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Label Caption(Button button) => button.Transform.GetChild(0).GameObject.GetComponent<Label>()!;

    /// <summary>A button with a background picture and a caption that fills it.</summary>
    public static Button Button(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Sprite? background, Action onClick)
    {
        var go = Element(scene, name, parent, anchor, position, size);
        Panel(go, Color.White, background);
        var button = Clickable(go, onClick);
        // The caption keeps clear of the rim; a line of it lies between the round corners.
        var captionBox = Fill(scene, ButtonTextName(name), go.Transform);
        captionBox.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-MathF.Min(CaptionInset, size.Y * 0.4f), -size.Y * 0.15f);
        var text = captionBox.AddComponent<Label>();
        text.Text = caption;
        text.AutoSize = true;
        text.MaxFontSize = size.Y * 0.45f;
        text.Color = new Color(0.15f, 0.2f, 0.15f);
        return button;
    }

    /// <summary>The name of the caption of a <see cref="Button(Scene, string, Transform, Vector2, Vector2, Vector2, string, Sprite?, Action)"/>.</summary>
    public static string ButtonTextName(string button) => button + "Text";

    /// <summary>A field to type a line of text in, on a button's plate; its label is the field's name followed by "Text".</summary>
    public static Menus.TextField TextField(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? plate, Color ink)
    {
        var box = Element(scene, name, parent, anchor, position, size);
        Panel(box, Color.White, plate);
        var field = box.AddComponent<Menus.TextField>();
        var text = Fill(scene, name + "Text", box.Transform);
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-28f, -12f);
        field.label = text.AddComponent<Label>();
        (field.label.AutoSize, field.label.MaxFontSize, field.label.Alignment) = (true, 36f, TextAlignment.Left);
        field.ink = ink;
        Clickable(box, field.ClicOnField);
        return field;
    }
}
