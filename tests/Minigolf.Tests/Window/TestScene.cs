using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Tests.Window;

/// <summary>
/// A small scene with one of everything the window draws, at known places. The camera sees
/// 10 units top to bottom, so one unit is 72 view pixels and the world origin is the view centre.
/// </summary>
internal static class TestScene
{
    public static readonly Color Sky = Color.FromHex(0x203040);
    public static readonly Color Ball = Color.FromHex(0xE04030);
    public static readonly Color Grass = Color.FromHex(0x40A040);
    public static readonly Color ButtonBlue = Color.FromHex(0x2060C0);

    public static (GameRuntime Runtime, GameLoop Loop) Create()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("WindowTest", Build);
        host.Load("WindowTest");
        return (host.Runtime, host.Loop);
    }

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera", new Vector3(0, 0, -10));
        camera.Tag = Scene.MainCameraTag;
        var cam = camera.AddComponent<Camera>();
        cam.BackgroundColor = Sky;

        // A ball at (-4, 0): view pixel (352, 360).
        var ball = scene.CreateObject("Ball", new Vector3(-4, 0, 0));
        ball.AddComponent<SpriteRenderer>().Sprite = new Painter(100, 100)
            .Fill(new Circle(new Vector2(50, 50), 48), Ball).ToSprite("ball", pixelsPerUnit: 50);

        // A grass tile in cell (2, 2): centred on view pixel (784, 216).
        var tileSprite = new Painter(36, 36).FillAll(Grass).ToSprite("grass", pixelsPerUnit: 36);
        scene.CreateObject("Grid").AddComponent<Tilemap>().SetTile(new Cell(2, 2, 0), new Tile(tileSprite));

        // An aim line from (0, -3) to (4, -3): view pixels (640, 576) to (928, 576).
        var line = scene.CreateObject("AimLine").AddComponent<LineRenderer>();
        line.Width = 0.3f;
        line.SetPositions(new[] { new Vector3(0, -3, 0), new Vector3(4, -3, 0) });
        line.ColorGradient = new Gradient(
            new[] { new GradientColorKey(Color.White, 0), new GradientColorKey(Color.Red, 1) },
            new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 1) });

        // A button 240×80 at the view's top-right corner, 20 pixels in, with a label.
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = scene.CreateObject("PlayButton", parent: canvas.Transform);
        var rect = button.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 0);
        rect.AnchoredPosition = new Vector2(-20, 20);
        rect.SizeDelta = new Vector2(240, 80);
        button.AddComponent<Image>().Color = ButtonBlue;
        button.AddComponent<Button>();
        var text = scene.CreateObject("Text", parent: button.Transform);
        var textRect = text.AddComponent<RectTransform>();
        textRect.AnchorMin = Vector2.Zero;
        textRect.AnchorMax = Vector2.One;
        textRect.SizeDelta = Vector2.Zero;
        var label = text.AddComponent<Label>();
        label.Text = "PLAY";
        label.AutoSize = true;
        label.MaxFontSize = 60;
    }
}
