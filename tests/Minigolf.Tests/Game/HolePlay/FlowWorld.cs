using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Storage;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.HolePlay;

/// <summary>
/// A world built from a course text the way the game builds "SP_1", played headless; unless told
/// otherwise it has three holes, and hole 1 has water two tiles right of the start. "MainMenu"
/// is an empty scene.
/// </summary>
internal sealed class FlowWorld
{
    public const string Course = """
        world 1 Flow
        hole 1
        par 3
        strokes 5
        layout
        ###########
        #S.~~....O#
        ###########
        end
        hole 2
        par 2
        strokes 4
        layout
        #######
        #S...O#
        #######
        end
        hole 3
        par 4
        strokes 7
        layout
        #########
        #.......#
        #S.....O#
        #########
        end
        """;

    /// <param name="course">Another course text, for holes this one does not have.</param>
    public FlowWorld(Action<RecordStore>? before = null, string course = Course)
    {
        Host = new HeadlessHost();
        before?.Invoke(Host.Runtime.Records);
        var file = File = CourseElements.Parse(course, "flow.course");
        Host.Runtime.Scenes.Register("SP_1", scene => WorldSceneBuilder.Build(scene, file, GameAssets.Shared));
        Host.Runtime.Scenes.Register("MainMenu", _ => { });
        Host.Load("SP_1");
        Host.Step();
        Manager = Host.Scene.Find(ObjectNames.GameManager)!.GetComponent<GameManager>()!;
    }

    public HeadlessHost Host { get; }
    public CourseFile File { get; }
    public GameManager Manager { get; }
    public GameObject Ball => Manager.ball!;
    public Vector3 BallPosition => Ball.Transform.Position;
    public Transform Camera => Manager.cameraPos!;
    public GameObject Hole(int number) => Manager.listLevels[number - 1];
    public Vector3 Start(int number) => Hole(number).Transform.Find(ObjectNames.StartPoint)!.Position;
    public string Label(string name) => Host.Scene.Find(name)!.GetComponent<Label>()!.Text;
    public bool FailPanelOpen => Manager.panelFailBox!.ActiveInHierarchy && Manager.panelFailBox.GetComponent<Animator>()!.GetBool(GameManager.FailPanelOpenBool);

    public int ConfettiUnder(int hole)
    {
        var count = 0;
        var t = Hole(hole).Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject is { Name: ObjectNames.ConfettiRightCopy or ObjectNames.ConfettiLeftCopy, IsDestroyed: false }) count++;
        return count;
    }

    public void Shoot(Vector2 direction, float pull) => BallShots.Shoot(Host, direction, pull);

    /// <summary>Finishes the hole and waits for the win panel, which shows once the ball has dropped in.</summary>
    public void Finish()
    {
        Manager.HoleFinished();
        Assert.True(Host.StepUntil(() => Manager.panelWinLevel!.ActiveSelf, 60), "the win panel did not show");
    }

    /// <summary>Steps until the ball has come to rest after its shot (blinked), or the hole finished.</summary>
    public void Roll()
    {
        var ball = Ball.GetComponentInChildren<BallScript>(includeInactive: true)!;
        Assert.True(Host.StepUntil(() => !Ball.ActiveSelf || (ball.checkGM && Ball.GetComponent<Rigidbody2D>()!.Velocity == Vector2.Zero), 1500), "the ball did not come to rest");
    }
}
