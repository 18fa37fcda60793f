using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Menus;

namespace Minigolf.Game.Scenes;

/// <summary>The start screen: for now a title and a button that opens world 1 at its first hole.</summary>
public static class MainMenuSceneBuilder
{
    public static void Build(Scene scene, GameAssets assets)
    {
        var art = WorldArt.For(1);
        SoundManagerBuilder.Build(scene, assets.Sounds);
        var camera = scene.CreateObject("Main Camera", new Vector3(0f, 0f, WorldSettings.CameraDepth));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = art.Background;
        var canvas = UiBuilding.Canvas(scene).Transform;
        UiBuilding.Label(scene, "Title", canvas, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900f, 140f), "Minigolf", 120f, Color.White);
        var opener = scene.CreateObject("WorldOpener").AddComponent<WorldOpener>();
        UiBuilding.Button(scene, "ButtonPlay", canvas, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(320f, 100f), "Play", art.ButtonAccent, opener.OpenFirstWorld);
    }
}
