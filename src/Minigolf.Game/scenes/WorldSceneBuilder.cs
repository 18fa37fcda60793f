using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Replays;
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
        var ball = BallBuilder.Build(scene, art, new Vector3(startPoint.X, startPoint.Y, 0f)).GetComponent<DragShotMover2D>()!;

        // A replay to watch, or a round together asked for by the main menu, is played in the next build of its world.
        var watch = ReplayWatch.Take(scene.Runtime, SceneName(course.World));
        var round = watch == null ? RoundBook.For(scene.Runtime).TakePending(course.World) : null;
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
        var watched = watch == null ? -1 : IndexOf(course, watch.HoleNumber);
        if (watch != null && watched < 0) watch = null;
        if (watch != null) setup = setup with { startLevel = watched };
        manager.SetUp(setup);
        if (watch != null)
        {
            ReplayWatchBuilder.Build(scene, manager, ball, watch, art, HoleKey.Of(course.World, watch.HoleNumber));
            return;
        }
        // A round together sums itself up on a scorecard of its own.
        if (round != null) return;
        WorldCardBuilder.Build(scene, manager, course.World, art);
        var names = new (string, string?)[course.Holes.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = (HoleKey.Of(course.World, course.Holes[i].Number), HoleFingerprint.Of(course.World, course.Holes[i]));
        Record(manager, ball, names);
    }

    /// <summary>The index of the hole of that number in the course, or −1.</summary>
    public static int IndexOf(CourseFile course, int number)
    {
        for (var i = 0; i < course.Holes.Count; i++)
            if (course.Holes[i].Number == number) return i;
        return -1;
    }

    /// <summary>Keeps the best run of each of the controller's holes (by replay name and fingerprint), to be watched again.</summary>
    internal static void Record(GameManager manager, DragShotMover2D ball, IReadOnlyList<(string Hole, string? Course)> holes)
    {
        var recorder = manager.GameObject.AddComponent<RunRecorder>();
        recorder.manager = manager;
        recorder.shot = ball;
        ball.track = recorder;
        recorder.holes = holes;
        manager.runWatcher = recorder;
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
