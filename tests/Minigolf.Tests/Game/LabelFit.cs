using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering.Text;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Tests.Game;

/// <summary>
/// Measures labels as the window draws them, through the engine's text layout: the text must fit
/// its own box at the size it is drawn at, and the lines it covers, with a margin, must lie on
/// the face of its plate: the nearest picture behind it, read pixel by pixel where the image
/// lays it out, so that neither a rounded corner nor a shadow counts as plate. The view is
/// drawn at one scale into any window the game allows, letterboxed, so what fits the 1280×720
/// view fits every window.
/// </summary>
internal static class LabelFit
{
    /// <summary>How far the lines of a text keep from the edge of their plate, across and up, in view pixels.</summary>
    public static readonly Vector2 Margin = new(4f, 2f);

    private static readonly Font font = new();

    /// <summary>Every label of the scene, active or not, whose text does not fit: one line each, saying how.</summary>
    public static List<string> Misfits(Scene scene)
    {
        var misfits = new List<string>();
        foreach (var component in scene.Components)
            if (component is Label label && !label.GameObject.IsDestroyed && Misfit(label) is { } why) misfits.Add(why);
        return misfits;
    }

    /// <summary>Why the label does not fit, or null when it does (or says nothing).</summary>
    public static string? Misfit(Label label)
    {
        if (label.Text.Length == 0 || label.GetComponent<RectTransform>() is not { } rt) return null;
        var rect = UiLayout.ScreenRect(rt);
        var laidOut = label.LayOut(font, rect.Width, rect.Height);
        var name = Describe(label, laidOut.Size);
        if (!TextLayout.Fits(font, label.Text, laidOut.Size, rect.Width, rect.Height))
            return $"{name} does not fit its own box {Show(rect)}";
        var text = label.TextBounds(font, rect);
        var (plate, face, plateName) = PlateOf(label, rect.Center);
        var inner = new Rect(text.X - Margin.X, text.Y - Margin.Y, text.Width + 2 * Margin.X, text.Height + 2 * Margin.Y);
        return OffFace(inner, plate, face) is { } off ? $"{name} covers {Show(text)}, off the face of {plateName} {Show(face)} at {off}" : null;
    }

    // The nearest enabled picture behind the label's middle, on its object or above it; without
    // one, the screen the label stands on (the element under the canvas), or the view when the
    // label is that element.
    private static (Image? Plate, Rect Face, string Name) PlateOf(Label label, Vector2 middle)
    {
        Transform? screen = null;
        for (var t = label.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Image>() is { Enabled: true } image && t.GameObject.GetComponent<RectTransform>() is { } rt
                && UiLayout.ScreenRect(rt) is var face && face.Contains(middle))
                return (image, face, t.GameObject.Name);
            if (t.GameObject.GetComponent<Canvas>() != null) break;
            screen = t;
        }
        if (screen != null && screen != label.Transform && screen.GameObject.GetComponent<RectTransform>() is { } root)
            return (null, UiLayout.ScreenRect(root), screen.GameObject.Name);
        return (null, UiLayout.View, "the view");
    }

    // The first point round the box that is not on the plate's face: outside its rect, or where
    // its picture, as the image lays it out, is clear or only shadow.
    private static string? OffFace(Rect box, Image? plate, Rect face)
    {
        const float Step = 2f, Opaque = 0.6f;
        var sprite = plate?.Sprite;
        var around = 2 * (box.Width + box.Height);
        for (var along = 0f; along <= around; along += Step)
        {
            var p = Round(box, along);
            if (p.X < face.X || p.Y < face.Y || p.X > face.Right || p.Y > face.Bottom) return Show(p);
            if (sprite == null) continue;
            if (NineSlice.PictureAt(sprite, face, p) is not { } uv) return Show(p);
            var x = Math.Clamp((int)(uv.X * sprite.Bitmap.Width), 0, sprite.Bitmap.Width - 1);
            var y = Math.Clamp((int)(uv.Y * sprite.Bitmap.Height), 0, sprite.Bitmap.Height - 1);
            if (sprite.Bitmap.GetPixel(x, y).A < Opaque) return Show(p);
        }
        return null;
    }

    // The point a distance round the box, clockwise from its top-left corner.
    private static Vector2 Round(Rect r, float along)
    {
        if (along <= r.Width) return new Vector2(r.X + along, r.Y);
        along -= r.Width;
        if (along <= r.Height) return new Vector2(r.Right, r.Y + along);
        along -= r.Height;
        if (along <= r.Width) return new Vector2(r.Right - along, r.Bottom);
        return new Vector2(r.X, r.Bottom - MathF.Min(along - r.Width, r.Height));
    }

    private static string Describe(Label label, float size)
    {
        var path = label.GameObject.Name;
        for (var t = label.Transform.Parent; t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return string.Create(CultureInfo.InvariantCulture, $"'{path}' (\"{label.Text.ReplaceLineEndings(" | ")}\" at {size:0} px)");
    }

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"[{r.X:0.#}, {r.Y:0.#} – {r.Right:0.#}, {r.Bottom:0.#}]");
}
