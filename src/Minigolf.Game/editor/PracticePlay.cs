using Minigolf.Engine;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Menus;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// Plays a designed hole with the real hole flow (strokes, par, cup, win panel) in a world scene
/// of its own, "EditorPlay_N" for the world N whose look and song it takes, that writes no record
/// and leads back to the editor. Its hole is known by the design's title, a key no world hole
/// has, so that none of the records of the worlds' holes shows in it either.
/// </summary>
public static class PracticePlay
{
    public const string BackCaption = "Back to editor";

    /// <summary>The scene a design of a world is played in; it takes the world's song.</summary>
    public static string SceneName(int world) => SongChoice.SceneName("EditorPlay_", world);

    public static void Start(GameRuntime runtime, CourseFile course, string title)
    {
        var name = SceneName(course.World);
        runtime.Scenes.Register(name, scene => Build(scene, course, title));
        runtime.Scenes.LoadScene(name);
    }

    private static void Build(Scene scene, CourseFile course, string title)
    {
        WorldSceneBuilder.Build(scene, course, GameAssets.Shared);
        var manager = GameManager.In(scene)!;
        foreach (var hole in manager.listLevels) hole.Name = title + HoleKey.ObjectSuffix;
        manager.PlayWithoutRecords(EditorSceneBuilder.SceneName, title);
        // The ways out say where they lead.
        if (manager.panelWinLevel?.GetComponent<WinPanelDetails>() is { } details) details.lastHoleCaption = BackCaption;
        Caption(manager.GetComponent<IGMenu>()?.igmenu?.Transform.Find(InGameMenuBuilder.TileCaptionName(ObjectNames.QuitButton)));
    }

    private static void Caption(Transform? label)
    {
        if (label?.GameObject.GetComponent<Label>() is { } text) text.Text = BackCaption;
    }
}
