using Minigolf.Engine;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game;

/// <summary>Registers the game's scenes with a runtime, reading the course files from the content folder.</summary>
public static class GameSetup
{
    public const string StartScene = MainMenuSceneBuilder.SceneName;

    /// <summary>Reads every world's course file and registers its scene; a malformed file throws GameContentException.</summary>
    public static void Register(GameRuntime runtime, string contentFolder)
    {
        var assets = GameAssets.Shared;
        for (var world = 1; world <= Worlds.Count; world++)
        {
            var path = Path.Combine(contentFolder, $"world{world}.course");
            if (!File.Exists(path)) continue;
            var course = CourseParser.Load(path);
            WorldCourse.Check(course, world);
            runtime.Scenes.Register(WorldSceneBuilder.SceneName(world), scene => WorldSceneBuilder.Build(scene, course, assets));
        }
        runtime.Scenes.Register(StartScene, scene => MainMenuSceneBuilder.Build(scene, assets));
        runtime.Scenes.Register(EditorSceneBuilder.SceneName, scene => EditorSceneBuilder.Build(scene, assets));
        runtime.Scenes.Register(RoomsSceneBuilder.SceneName, scene => RoomsSceneBuilder.Build(scene, assets));
    }
}
