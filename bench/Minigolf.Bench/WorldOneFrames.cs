using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Physics;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Bench;

/// <summary>
/// World 1 played through the touch list: whenever the ball rests, a full-power drag in a new
/// direction; strokes are refilled when they run out, a finished hole goes on to the next
/// one, and the last hole starts over.
/// </summary>
internal sealed class WorldOneFrames : IFrameRunner
{
    private const float GoldenAngle = 2.3999631f;
    private static readonly Vector2 Centre = new(640f, 360f);

    private readonly HeadlessHost host = WorldOne.NewGame();
    private readonly GameManager manager;
    private readonly Rigidbody2D ball;
    private int dragPhase;
    private float angle;
    private int shots;

    public WorldOneFrames()
    {
        host.Load(WorldOne.SceneName);
        manager = host.Scene.Find(ObjectNames.GameManager)!.GetComponent<GameManager>()!;
        ball = host.Scene.Find(ObjectNames.Ball)!.GetComponent<Rigidbody2D>()!;
    }

    public string State => $"{Ball.Describe()}; hole {manager.currentLevel + 1}, {shots} shots";

    /// <summary>The ball as the last frame left it.</summary>
    public BallState Ball => new(ball.GameObject.ActiveInHierarchy, ball.Position, ball.Velocity);

    public void Frame()
    {
        if (manager.panelWinLevel!.ActiveInHierarchy)
        {
            if (manager.currentLevel + 1 < manager.listLevels.Count) manager.NextLevel();
            else manager.ResetLevel();
        }
        if (manager.nbStrokeLeft <= 0 && dragPhase == 0) manager.WatchAnAd();
        Drag();
        host.Step(GameTime.FixedDeltaTime);
    }

    private void Drag()
    {
        switch (dragPhase)
        {
            case 0 when ball.GameObject.ActiveInHierarchy && ball.Velocity == Vector2.Zero:
                host.Input.Down(Centre);
                dragPhase = 1;
                break;
            case 1:
                angle += GoldenAngle;
                host.Input.Move(Centre - 200f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                dragPhase = 2;
                break;
            case 2:
                host.Input.Up();
                shots++;
                dragPhase = 0;
                break;
        }
    }
}
