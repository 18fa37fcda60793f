using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Replays;
using Minigolf.Game.Rooms;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Builds the "Rooms" scene: a layout of rooms grows from the starting room by itself, then is
/// played as one hole with the world scenes' ball, controller and play interface. The layout
/// comes from the seed the game chose for it, and so does the world whose look it wears.
/// </summary>
public static class RoomsSceneBuilder
{
    public const string SceneName = "Rooms";

    private static readonly Color Ink = MainMenuSceneBuilder.Ink;

    public static void Build(Scene scene, GameAssets assets)
    {
        var runtime = scene.Runtime;
        // A replay watched here grows its own layout, and leaves the player's choice as it was.
        var watch = ReplayWatch.Take(runtime, SceneName);
        var seed = watch?.RoomsSeed ?? LayoutChoice.For(runtime).Seed;
        // Every draw of the growth comes from the game's one source, started afresh from the layout's seed.
        runtime.Reseed(seed);
        var art = WorldArt.For(WorldLook(seed));
        SoundManagerBuilder.Build(scene, assets.Sounds);
        var view = Camera(scene, art);

        var roomsObject = scene.CreateObject(RoomTemplates.ObjectName);
        roomsObject.Tag = Tags.Rooms;
        var templates = roomsObject.AddComponent<RoomTemplates>();
        RoomTemplateBuilder.Fill(templates, art);
        var startRoom = scene.Instantiate(RoomTemplateBuilder.StartRoom(art), Vector3.Zero, 0f);
        startRoom.Name = RoomTemplateBuilder.StartRoomName;
        view.Frame(-templates.areaHalfSize, templates.areaHalfSize);

        var ball = BallBuilder.Build(scene, art, startRoom.Transform.Position);
        // The view zooms out to the whole layout and in to the ball: a drag is measured at play size in both.
        ball.GetComponent<DragShotMover2D>()!.shotViewSize = RoomSettings.PlayViewSize;
        OverviewRing(scene, ball, art);
        ball.SetActive(false);
        var managerObject = scene.CreateObject(ObjectNames.GameManager);
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<GameManager>();
        // No hint line: the layout buttons take the foot of the view, and rooms hold nothing new to explain.
        var play = PlayInterfaceBuilder.Build(scene, manager, art, hints: [], firstWorld: false);
        InGameMenuBuilder.Build(scene, manager, art);

        var course = scene.CreateObject(ObjectNames.RoomCourse).AddComponent<RoomCourse>();
        course.templates = templates;
        course.startRoom = startRoom;
        course.manager = manager;
        course.play = EffectTemplates.AddTo(play, art);
        course.ball = ball;
        course.view = view;
        course.art = art;
        course.seed = seed;
        foreach (var name in new[] { ObjectNames.HoleInfo, ObjectNames.StrokesInfo, ObjectNames.InGameMenuCanvas }) course.showWithHole.Add(HideUntilPlay(scene, name));
        Controls(scene, course, view, art);
        var shot = ball.GetComponent<DragShotMover2D>()!;
        if (watch != null) ReplayWatchBuilder.Build(scene, manager, shot, watch, art, null);
        else WorldSceneBuilder.Record(manager, shot, [(ReplayHoles.Rooms(seed), null)]);
    }

    // Marks the ball while the whole layout is in view, in a colour that no look's floor has.
    private static void OverviewRing(Scene scene, GameObject ball, WorldArt art)
    {
        var marker = scene.CreateObject("OverviewMarker", ball.Transform.Position, ball.Transform);
        var ring = marker.AddComponent<SpriteRenderer>();
        ring.Set(art.ReadyRing, order: 21);
        ring.Color = Color.FromHex(0xFFC21F).WithAlpha(0f);
        marker.AddComponent<OverviewMarker>().ring = ring;
    }

    /// <summary>World 1, 2 or 3 by the seed, so that layouts change look from one to the next.</summary>
    public static int WorldLook(int seed) => 1 + (seed % Worlds.Count + Worlds.Count) % Worlds.Count;

    private static RoomsCamera Camera(Scene scene, WorldArt art)
    {
        var rig = WorldSceneBuilder.BuildCamera(scene, art);
        var view = rig.AddComponent<RoomsCamera>();
        view.view = rig.Transform.GetChild(0).GameObject.GetComponent<Camera>();
        return view;
    }

    private static GameObject HideUntilPlay(Scene scene, string name)
    {
        var go = scene.Find(name) ?? throw new InvalidOperationException($"the play interface has no '{name}'");
        go.SetActive(false);
        return go;
    }

    // The layout buttons along the bottom edge, the best of this seed under the hole's name, and
    // a note while the rooms grow.
    private static void Controls(Scene scene, RoomCourse course, RoomsCamera view, WorldArt art)
    {
        var canvas = UiBuilding.Canvas(scene, "RoomsCanvas").Transform;
        var menu = canvas.GameObject.AddComponent<RoomsMenu>();
        menu.course = course;
        menu.view = view;
        UiBuilding.Button(scene, "ButtonNewLayout", canvas, new Vector2(0f, 1f), new Vector2(12f, -10f), new Vector2(270f, 72f),
            "New layout", art.ButtonAccent, menu.ClicOnNewLayoutButton);
        UiBuilding.Button(scene, "ButtonLayoutOfTheDay", canvas, new Vector2(1f, 1f), new Vector2(-12f, -10f), new Vector2(330f, 72f),
            "Layout of the day", art.ButtonBackground, menu.ClicOnLayoutOfTheDayButton);
        var viewButton = UiBuilding.Button(scene, "ButtonView", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(270f, 72f),
            RoomsMenu.FollowBallText, art.ButtonBackground, menu.ClicOnViewButton);
        menu.viewText = viewButton.Transform.GetChild(0).GameObject.GetComponent<Label>();
        // A layout passed on by a line of text: its seed, or the day's result.
        UiBuilding.Button(scene, "ButtonShareLayout", canvas, new Vector2(0f, 1f), new Vector2(318f, -10f), new Vector2(150f, 72f), "Share", art.ButtonBackground, menu.ClicOnShareButton);
        UiBuilding.Button(scene, "ButtonPasteLayout", canvas, new Vector2(1f, 1f), new Vector2(-354f, -10f), new Vector2(140f, 72f), "Paste", art.ButtonBackground, menu.ClicOnPasteButton);
        menu.shareNote = UiBuilding.Label(scene, "ShareNote", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(1000f, 34f), "", 24f, Color.White);

        var best = UiBuilding.Element(scene, "BestInfo", canvas, new Vector2(0f, 0f), new Vector2(12f, PlayInterfaceBuilder.HudBottom + 8f), new Vector2(200f, 52f));
        UiBuilding.Panel(best, Color.White.WithAlpha(0.85f), art.PanelBackground);
        menu.bestText = UiBuilding.Label(scene, "BestText", best.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180f, 36f), "", 28f, Ink);
        course.showWithHole.Add(best);
        course.showWithHole.Add(viewButton.GameObject);
        best.SetActive(false);
        viewButton.GameObject.SetActive(false);

        // The note counts the rooms over a bar that fills until the capping.
        var note = UiBuilding.Element(scene, "GrowingNote", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(560f, 72f));
        UiBuilding.Panel(note, Color.White.WithAlpha(0.9f), art.PanelBackground);
        var show = course.GameObject.AddComponent<GrowthShow>();
        show.course = course;
        show.note = UiBuilding.Label(scene, "GrowingText", note.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(500f, 40f),
            "Growing a layout of rooms...", 32f, Ink);
        show.barWidth = 480f;
        var bar = UiBuilding.Element(scene, "GrowingBar", note.Transform, new Vector2(0f, 1f), new Vector2(40f, -12f), new Vector2(0f, 8f));
        UiBuilding.Panel(bar, art.Palette.Accent).RaycastTarget = false;
        show.bar = bar.GetComponent<RectTransform>();
        menu.growingNote = note;
    }
}
