using System.Numerics;
using Minigolf.Engine;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Ball;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Checker;

/// <summary>
/// The real game in a headless host, started at one hole as the main menu starts it. Shots are
/// played through the touch list exactly as a player's finger would: down in the middle of the
/// screen, a pull away from the shot's direction, and up; then the game runs until the ball rests
/// or the hole is finished.
/// </summary>
public sealed class GameShotLab : IShotLab
{
    /// <summary>Where the finger goes down: the middle of the view, clear of the play interface.</summary>
    private static readonly Vector2 TouchPoint = new(GameRuntime.ViewWidth / 2f, GameRuntime.ViewHeight / 2f);

    /// <summary>Longest wait for a ball to settle, in frames (a full shot rests after about 8 seconds).</summary>
    private const int MaxFrames = 60 * 60;

    private readonly HeadlessHost host = new();
    private readonly GameManager manager;
    private readonly BallScript rules;
    private readonly GameObject ball;
    private readonly Rigidbody2D body;
    private readonly Vector3 holeCentre;
    private readonly GemScript? gem;
    private readonly CameraShake? shake;
    private readonly Camera camera;

    public GameShotLab(CourseFile course, HoleLayout hole)
    {
        var name = WorldSceneBuilder.SceneName(course.World);
        host.Runtime.Scenes.Register(name, scene => WorldSceneBuilder.Build(scene, course, GameAssets.Shared));
        host.Runtime.Records.SetInt("LevelPicked", hole.Number);
        var scene = host.Load(name);
        host.Step();
        manager = GameManager.In(scene)!;
        ball = scene.Find("Ball")!;
        body = ball.GetComponent<Rigidbody2D>()!;
        rules = ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        camera = scene.MainCamera!;
        shake = camera.GetComponent<CameraShake>();
        var holeObject = manager.listLevels[hole.Number - 1];
        holeCentre = holeObject.Transform.Position;
        gem = holeObject.GetComponent<HoleScript>()!.gem?.GetComponent<GemScript>();
        var start = holeObject.Transform.Find("StartPoint")!.Position;
        StartPosition = new Vector2(start.X - holeCentre.X, start.Y - holeCentre.Y);
    }

    public Vector2 StartPosition { get; }

    public void Place(Vector2 position, bool gemCarried, int strokesPlayed)
    {
        if (!ball.ActiveSelf) manager.ResetLevel();
        // A shot that used the last stroke opened the fail panel; a fresh try starts without it.
        manager.panelFailBox?.SetActive(false);
        // The drag is the ground's: a ball that finished on ice and is put down elsewhere must not keep sliding.
        body.LinearDrag = WorldSettings.BallDrag;
        rules.Replace(new Vector3(holeCentre.X + position.X, holeCentre.Y + position.Y, ball.Transform.Position.Z));
        manager.nbShot = strokesPlayed;
        manager.SetMaxStroke();
        manager.nbStrokeLeft -= strokesPlayed;
        if (gem == null) return;
        if (gemCarried)
        {
            if (!gem.getting) manager.GotGem(gem);
            else manager.gemGetting = true;
        }
        else
        {
            gem.ResetItem();
            manager.gemGetting = false;
        }
    }

    public ShotOutcome Shoot(Shot shot)
    {
        // The camera shakes after a splash or a finish; a player aims once the view is still.
        host.StepUntil(() => shake == null || !shake._isShaking, 600);
        var pull = -shot.Direction * MathF.Min(shot.Pull, WorldSettings.MaxDragDistance) / camera.UnitsPerPixel;
        host.Input.Down(TouchPoint);
        host.Step();
        host.Input.Move(TouchPoint + new Vector2(pull.X, -pull.Y));
        host.Step();
        host.Input.Up();
        host.Step();
        host.StepUntil(() => !ball.ActiveSelf || rules.checkGM, MaxFrames);
        var p = ball.Transform.Position;
        return new ShotOutcome(new Vector2(p.X - holeCentre.X, p.Y - holeCentre.Y), !ball.ActiveSelf, gem is { getting: true });
    }
}
