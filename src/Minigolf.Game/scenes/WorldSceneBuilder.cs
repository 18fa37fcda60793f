using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Together;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Turns a course file into its world scene "SP_N": the holes side by side in hole order, the
/// ball on hole 1, the camera, the controller, the play interface and the world's scorecard.
/// </summary>
public static class WorldSceneBuilder
{
    public static string SceneName(int world) => SongChoice.SceneName("SP_", world);

    public static void Build(Scene scene, CourseFile course, GameAssets assets)
    {
        var art = WorldArt.For(course.World);
        var pictures = DrawPictures(course, art);
        SoundManagerBuilder.Build(scene, assets.Sounds);
        var cameraRig = BuildCamera(scene, art);
        var ground = scene.CreateObject("Ground").AddComponent<Tilemap>();
        ground.SortingOrder = 0;
        var walls = scene.CreateObject("WallTiles").AddComponent<Tilemap>();
        walls.SortingOrder = 10;

        var holes = new List<GameObject>();
        var builder = new HoleBuilder(scene, art, ground, walls);
        pictures.Wait();
        foreach (var layout in course.Holes)
        {
            var centre = new Vector3(
                (layout.Number - 1) * WorldSettings.HoleSpacing + ObjectBuilding.Fraction((layout.Columns - 1) / 2f),
                ObjectBuilding.Fraction((layout.Rows - 1) / 2f), 0f);
            holes.Add(builder.Build(course.World, layout, centre));
        }

        var first = holes[0];
        cameraRig.Transform.Position = new Vector3(first.Transform.Position.X, first.Transform.Position.Y, WorldSettings.CameraDepth);
        var startPoint = first.Transform.Find(ObjectNames.StartPoint)!.Position;
        BallBuilder.Build(scene, art, new Vector3(startPoint.X, startPoint.Y, 0f));

        // A round together asked for by the main menu is played in the next build of its world.
        var round = RoundBook.For(scene.Runtime).TakePending(course.World);
        var manager = scene.CreateObject(ObjectNames.GameManager).AddComponent<GameManager>();
        var play = PlayInterfaceBuilder.Build(scene, manager, art, HoleHints.For(course), firstWorld: course.World == 1, strokes: round == null);
        InGameMenuBuilder.Build(scene, manager, art, round == null ? "Restart hole" : "Restart turn");
        var setup = EffectTemplates.AddTo(play, art) with
        {
            listLevels = holes,
            smoothTime = WorldSettings.SmoothTime,
            maxSpeed = WorldSettings.MaxSpeed,
        };
        if (round != null) setup = RoundSceneBuilder.Build(scene, manager, round, art, setup);
        manager.SetUp(setup);
        // A round together sums itself up on a scorecard of its own.
        if (round == null) WorldCardBuilder.Build(scene, manager, course.World, art);
    }

    // Each kind of element draws its pictures the first time they are asked for: those of the
    // course's kinds are drawn side by side while the scene starts, so that the holes wait for the
    // slowest only rather than for each in turn.
    private static Task DrawPictures(CourseFile course, WorldArt art)
    {
        var kinds = new HashSet<IElementBuilder>();
        foreach (var hole in course.Holes)
            foreach (var element in hole.Elements)
                if (element.Kind is IElementBuilder kind) kinds.Add(kind);
        return Task.Run(() => Parallel.ForEach(kinds, kind => kind.Pictures(art)));
    }

    /// <summary>
    /// The camera stands on a rig: the controller glides the rig from hole to hole while the
    /// shake jolts the camera on it, so that a shake during a glide never holds the glide back.
    /// </summary>
    internal static GameObject BuildCamera(Scene scene, WorldArt art)
    {
        var rig = scene.CreateObject("CameraRig");
        var go = scene.CreateObject(ObjectNames.MainCamera, Vector3.Zero, rig.Transform);
        go.Tag = Scene.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = WorldSettings.CameraSize;
        camera.BackgroundColor = art.Background;
        go.AddComponent<CameraShake>().ShakeAxis = go;
        return rig;
    }
}
