using Minigolf.Engine;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Storage;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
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
        runtime.Services.Add(new Replays.ContentFolderName(contentFolder));
        // The files are read side by side: the game's start waits for the slowest alone.
        var reading = new Task<CourseFile>?[Worlds.Count];
        for (var w = 0; w < Worlds.Count; w++)
        {
            var world = w + 1;
            var path = CourseFileOf(contentFolder, world);
            if (File.Exists(path)) reading[w] = Task.Run(() => Read(path, world));
        }
        for (var world = 1; world <= Worlds.Count; world++)
        {
            if (reading[world - 1] is not { } read) continue;
            // The first malformed file in world order is the one reported, as its own exception.
            var course = read.GetAwaiter().GetResult();
            runtime.Scenes.Register(WorldSceneBuilder.SceneName(world), scene => WorldSceneBuilder.Build(scene, course, assets));
        }
        foreach (var (name, build) in OtherScenes) runtime.Scenes.Register(name, scene => build(scene, assets));
    }

    /// <summary>
    /// The scenes <see cref="Register"/> makes from the content folder, in its order: known before
    /// any course file is read, so that a wrong scene name is told before the game sets up.
    /// </summary>
    public static IReadOnlyList<string> SceneNames(string contentFolder)
    {
        var names = new List<string>();
        for (var world = 1; world <= Worlds.Count; world++)
            if (File.Exists(CourseFileOf(contentFolder, world))) names.Add(WorldSceneBuilder.SceneName(world));
        foreach (var (name, _) in OtherScenes) names.Add(name);
        return names;
    }

    // The scenes that every content folder has.
    private static readonly (string Name, Action<Scene, GameAssets> Build)[] OtherScenes =
    [
        (StartScene, MainMenuSceneBuilder.Build),
        (EditorSceneBuilder.SceneName, EditorSceneBuilder.Build),
        (RoomsSceneBuilder.SceneName, RoomsSceneBuilder.Build),
    ];

    private static string CourseFileOf(string contentFolder, int world) => Path.Combine(contentFolder, $"world{world}.course");

    /// <summary>
    /// Keeps the game's art that is slow to draw and shown at once (the menus') in the folder, so
    /// that later starts of this build of the game read it back instead of drawing it again.
    /// </summary>
    public static void KeepArtIn(GameRuntime runtime, string folder, GameLog log)
    {
        var cache = new PictureCache(folder, PictureCache.BuildOf(typeof(KeptArt), typeof(Painter)), log);
        cache.RemoveStaleTemporaries();
        KeptArt.KeepIn(runtime, cache);
    }

    private static CourseFile Read(string path, int world)
    {
        var course = CourseElements.Load(path);
        WorldCourse.Check(course, world);
        return course;
    }
}
