using System.Numerics;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.Ball;

/// <summary>
/// A test scene with the ball built as the world scenes build it, on an open floor around the
/// origin: a camera that shakes, a sound manager, and (unless left out) a hole flow controller
/// with one hole whose start point is the ball's start. Walls and ground patches are added by
/// the tests. The camera shows 72 view pixels per world unit.
/// </summary>
internal sealed class BallCourse
{
    public const float MagMultiplier = 200f;
    public const float MaxDragDistance = 3f;

    public BallCourse(bool withManager = true, Vector3? ballAt = null)
    {
        Host = new HeadlessHost(seed: 3);
        Host.Runtime.Scenes.Register("BallCourse", scene => Build(scene, withManager, ballAt ?? Vector3.Zero));
        Host.Load("BallCourse");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public GameObject Ball { get; private set; } = null!;
    public Rigidbody2D Body { get; private set; } = null!;
    public SpriteRenderer Sprite { get; private set; } = null!;
    public DragShotMover2D Shot { get; private set; } = null!;
    public BallScript Script { get; private set; } = null!;
    public CircleCollider2D Circle { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public CameraShake Shake { get; private set; } = null!;
    public SoundManager Sound { get; private set; } = null!;
    public GameManager? Manager { get; private set; }

    /// <summary>The fail panel the controller opens when no strokes are left; counts its openings.</summary>
    public EnableCounter FailPanel { get; private set; } = null!;

    private void Build(Scene scene, bool withManager, Vector3 ballAt)
    {
        var camera = scene.CreateObject(ObjectNames.MainCamera, new Vector3(0f, 0f, -10f));
        camera.Tag = Scene.MainCameraTag;
        Camera = camera.AddComponent<Camera>();
        Camera.OrthographicSize = 5f;
        Shake = camera.AddComponent<CameraShake>();

        Sound = AddSoundManager(scene);

        Ball = scene.CreateObject(ObjectNames.Ball, ballAt);
        Ball.Tag = Tags.Ball;
        Body = Ball.AddComponent<Rigidbody2D>();
        Body.Mass = 1f;
        Body.LinearDrag = 0.75f;
        Body.IsBullet = true;
        Sprite = Ball.AddComponent<SpriteRenderer>();
        Shot = Ball.AddComponent<DragShotMover2D>();
        Shot.magMultiplier = MagMultiplier;
        Shot.maxDragDistance = MaxDragDistance;
        Shot.cancelDistance = 0.15f;
        Shot.aimLineTemplate = new GameObject("AimLine");
        Shot.aimLineTemplate.AddComponent<LineRenderer>();
        var core = scene.CreateObject("BallCore", Vector3.Zero, Ball.Transform);
        Script = core.AddComponent<BallScript>();
        Circle = core.AddComponent<CircleCollider2D>();
        Circle.Radius = 0.15f;

        var panel = scene.CreateObject("PanelFailBox");
        FailPanel = panel.AddComponent<EnableCounter>();
        panel.SetActive(false);
        if (!withManager) return;
        var hole = scene.CreateObject("1.1_Hole");
        var holeScript = hole.AddComponent<HoleScript>();
        holeScript.par = 3;
        holeScript.maxStroke = 6;
        scene.CreateObject(ObjectNames.StartPoint, ballAt, hole.Transform);
        Manager = scene.CreateObject(ObjectNames.GameManager).AddComponent<GameManager>();
        Manager.SetUp(new GameManagerSetup { listLevels = [hole], panelFailBox = panel });
    }

    private static SoundManager AddSoundManager(Scene scene)
    {
        var go = scene.CreateObject("SoundManager");
        var sound = go.AddComponent<SoundManager>();
        sound.inHole.Add(Clip("inHole"));
        sound.swings.Add(Clip("swing"));
        sound.hitWall = Clip("hitWall");
        sound.waterSplash = Clip("waterSplash");
        sound.gemCollect = Clip("gemCollect");
        sound.fallTrou = Clip("fallTrou");
        sound.doorOpen = Clip("doorOpen");
        sound.sfxSource = go.AddComponent<AudioSource>();
        sound.sfx2Source = go.AddComponent<AudioSource>();
        sound.musicSource = go.AddComponent<AudioSource>();
        return sound;
    }

    private static AudioClip Clip(string name) => new(name, new float[100], 1000);

    /// <summary>A static wall tagged "Walls".</summary>
    public GameObject Wall(Vector2 centre, Vector2 size)
    {
        var wall = Scene.CreateObject("Wall", new Vector3(centre, 0f));
        wall.Tag = Tags.Walls;
        wall.AddComponent<BoxCollider2D>().Size = size;
        return wall;
    }

    /// <summary>A ground patch: a trigger box with a tag ("water", "pente", "iceFloor"...).</summary>
    public GameObject Patch(string tag, Vector2 centre, Vector2 size)
    {
        var patch = Scene.CreateObject(tag + "Patch", new Vector3(centre, 0f));
        patch.Tag = tag;
        var box = patch.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return patch;
    }

    /// <summary>A UI panel over a rect of the view (pixels, top-left origin).</summary>
    public GameObject UiPanel(Vector2 topLeft, Vector2 size)
    {
        var canvas = Scene.CreateObject(ObjectNames.Canvas);
        canvas.AddComponent<Canvas>();
        var panel = Scene.CreateObject("Panel", Vector3.Zero, canvas.Transform);
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = size;
        panel.AddComponent<Image>();
        return panel;
    }

    public Vector2 ScreenOf(Vector2 world)
    {
        var p = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    public Vector2 BallPosition => Body.Position;

    /// <summary>Finger down at a world point, one frame.</summary>
    public void Down(Vector2 world)
    {
        Host.Input.Down(ScreenOf(world));
        Host.Step();
    }

    /// <summary>Finger moves to a world point, one frame.</summary>
    public void MoveTo(Vector2 world)
    {
        Host.Input.Move(ScreenOf(world));
        Host.Step();
    }

    public void Up()
    {
        Host.Input.Up();
        Host.Step();
    }

    /// <summary>Finger down on the ball, a detour, then to the ball + pull (a pull of zero comes back to the start).</summary>
    public void Pull(Vector2 pull)
    {
        var start = BallPosition;
        Down(start);
        MoveTo(start + new Vector2(0.5f, 0.25f));
        MoveTo(start + pull);
    }

    /// <summary>A shot by a drag from the ball; the ball flies opposite to the pull.</summary>
    public void Shoot(Vector2 pull) => BallShots.Drag(Host, pull, from: ScreenOf(BallPosition));

    public void Launch(Vector2 velocity) => BallShots.Launch(Ball, velocity);

    public bool StepUntilAtRest(int maxFrames = 1200) =>
        Host.StepUntil(() => Body.Velocity == Vector2.Zero && Script.checkGM, maxFrames);

    /// <summary>The effect source that holds the named clip, if any.</summary>
    public AudioSource? EffectSource(string clipName)
    {
        if (Sound.sfxSource!.Clip?.Name == clipName) return Sound.sfxSource;
        if (Sound.sfx2Source!.Clip?.Name == clipName) return Sound.sfx2Source;
        return null;
    }

    public int AimLineCount()
    {
        var count = 0;
        foreach (var root in Scene.RootObjects)
            if (root.Name == "AimLine(Clone)" && !root.IsDestroyed) count++;
        return count;
    }

    public LineRenderer? AimLine => Shot.lineR;
}

/// <summary>Counts how often its object is switched on.</summary>
internal sealed class EnableCounter : Component
{
    public int Count;
    protected internal override void OnEnable() => Count++;
}
