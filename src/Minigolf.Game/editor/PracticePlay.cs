using Minigolf.Engine;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// Plays a designed hole with the real hole flow (strokes, par, cup, win panel) in a world scene
/// of its own, "EditorPlay", that writes no record and leads back to the editor.
/// </summary>
public static class PracticePlay
{
    public const string SceneName = "EditorPlay";
    public const string BackCaption = "Back to editor";

    public static void Start(GameRuntime runtime, CourseFile course, string title)
    {
        runtime.Scenes.Register(SceneName, scene => Build(scene, course, title));
        runtime.Scenes.LoadScene(SceneName);
    }

    private static void Build(Scene scene, CourseFile course, string title)
    {
        WorldSceneBuilder.Build(scene, course, GameAssets.Shared);
        var manager = GameManager.In(scene)!;
        manager.PlayWithoutRecords(EditorSceneBuilder.SceneName, title);
        // The ways out say where they lead.
        Caption(manager.panelWinLevel?.Transform.Find("NextButton")?.Find("NextButtonText"));
        Caption(manager.GetComponent<IGMenu>()?.igmenu?.Transform.Find("ButtonQuitCaption"));
    }

    private static void Caption(Transform? label)
    {
        if (label?.GameObject.GetComponent<Label>() is { } text) text.Text = BackCaption;
    }
}
