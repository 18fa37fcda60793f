using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;

namespace Minigolf.Game.Scenes;

/// <summary>The "EditorScene" until the course editor is built into it: a note and the way back to the main menu.</summary>
public static class EditorSceneBuilder
{
    public const string SceneName = "EditorScene";

    public static void Build(Scene scene, GameAssets assets)
    {
        var art = WorldArt.For(1);
        SoundManagerBuilder.Build(scene, assets.Sounds);
        var camera = scene.CreateObject("Main Camera", new Vector3(0f, 0f, WorldSettings.CameraDepth));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = art.Background;
        var canvas = UiBuilding.Canvas(scene).Transform;
        UiBuilding.Panel(UiBuilding.Fill(scene, "Backdrop", canvas), Color.White, MenuArt.Shared.Backdrop).RaycastTarget = false;
        MainMenuUi.Title(scene, "TitleEditor", canvas, new Vector2(0f, 200f), new Vector2(900f, 110f), "Course editor", 90f);
        MainMenuUi.Title(scene, "TextEditor", canvas, new Vector2(0f, 330f), new Vector2(900f, 50f), "The course editor is not built yet.", 40f);
        var runtime = scene.Runtime;
        UiBuilding.Button(scene, "ButtonMainMenu", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(320f, 90f),
            "< Main menu", art.ButtonAccent, () => runtime.Scenes.LoadScene(MainMenuSceneBuilder.SceneName));
    }
}
