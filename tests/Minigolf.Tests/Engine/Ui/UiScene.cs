using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Tests.Engine.Ui;

/// <summary>A headless game running one scene built by the test, with helpers to lay out UI elements by view rect.</summary>
internal sealed class UiScene
{
    public UiScene(Action<Scene> build)
    {
        Host.Runtime.Scenes.Register("UiTest", build);
        Host.Load("UiTest");
    }

    public HeadlessHost Host { get; } = new();
    public Scene Scene => Host.Scene;

    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>An element placed by its top-left corner (in view pixels, wherever its parent is) and its size.</summary>
    public static GameObject Element(Scene scene, GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = scene.CreateObject(name, parent: parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        var parentRect = parent.GetComponent<RectTransform>() is { } p ? UiLayout.ScreenRect(p) : UiLayout.View;
        rt.AnchoredPosition = new Vector2(x - parentRect.X, y - parentRect.Y);
        rt.SizeDelta = new Vector2(width, height);
        return go;
    }

    public static Image ImageElement(Scene scene, GameObject parent, string name, float x, float y, float width, float height) =>
        Element(scene, parent, name, x, y, width, height).AddComponent<Image>();

    public static Button ButtonElement(Scene scene, GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = Element(scene, parent, name, x, y, width, height);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }
}
