using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Storage;
using Minigolf.Engine.Ui;
using Minigolf.Game.Ball;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;
using Minigolf.Game.Together;

namespace Minigolf.Tests.Game.Together;

/// <summary>
/// A world built from a course text as the game builds "SP_1", played headless as a round
/// together: the round is handed to the book the way the main menu hands it, then the world
/// loads. Players are "Ann", "Ben", "Cat" and "Dan", as many as asked for.
/// </summary>
internal sealed class RoundWorld
{
    /// <summary>Two straight holes, each a par 2 with an allowance of 4.</summary>
    public const string TwoHoles = """
        world 1 Together
        hole 1
        par 2
        strokes 4
        layout
        ###############
        #.............#
        #S..........O.#
        #.............#
        ###############
        end
        hole 2
        par 3
        strokes 4
        layout
        ###########
        #S.......O#
        ###########
        end
        """;

    public RoundWorld(int players = 3, string course = TwoHoles, RoundCard? round = null, HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        var file = CourseElements.Parse(course, "together.course");
        Host.Runtime.Scenes.Register("SP_1", scene => WorldSceneBuilder.Build(scene, file, GameAssets.Shared));
        Host.Runtime.Scenes.Register("MainMenu", _ => { });
        Card = round ?? new RoundCard(1, 1, Players(players), holeCount: file.Holes.Count);
        Book.Begin(Card);
        Host.Load("SP_1");
        Host.Step();
        Round = Host.Scene.Find(Minigolf.Game.Common.ObjectNames.GameManager)!.GetComponent<RoundTogether>()!;
        Manager = Round.GetComponent<GameManager>()!;
    }

    public static RoundPlayer[] Players(int count) =>
        [.. new[] { "Ann", "Ben", "Cat", "Dan" }.Take(count).Select((name, i) => new RoundPlayer(name, i, name[..1]))];

    public HeadlessHost Host { get; }
    public RoundCard Card { get; }
    public RoundTogether Round { get; }
    public GameManager Manager { get; }
    public RoundBook Book => RoundBook.For(Host.Runtime);
    public RecordStore Records => Host.Runtime.Records;

    public PlayerBall Ball(int player) => Round.balls[player];
    public Vector2 Where(int player) => new(Ball(player).Transform.Position.X, Ball(player).Transform.Position.Y);
    public Vector2 Cup => Flat(Manager.listLevels[Manager.currentLevel].Transform.Find(Minigolf.Game.Common.ObjectNames.Cup)!.Position);
    public Vector2 Start => Flat(Manager.listLevels[Manager.currentLevel].Transform.Find(Minigolf.Game.Common.ObjectNames.StartPoint)!.Position);
    public string Text(string name) => Host.Scene.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>A real drag from the middle of the screen that sends the ball of the player to play along a direction.</summary>
    public void Shoot(Vector2 direction, float pull)
    {
        var camera = Host.Scene.MainCamera!;
        var centre = new Vector2(640f, 360f);
        var d = Vector2.Normalize(direction);
        var screenPull = new Vector2(-d.X, d.Y) * (pull / camera.UnitsPerPixel);
        Host.Input.Down(centre);
        Host.Step();
        Host.Input.Move(centre + screenPull);
        Host.Step();
        Host.Input.Up();
        Host.Step();
    }

    /// <summary>Steps until the next turn has begun after a shot (or the hole is over), and its ball takes a drag.</summary>
    public void UntilNextTurn()
    {
        var turns = Round.Turns;
        Assert.True(Host.StepUntil(() => Round.HoleOver || Round.Turns > turns, 3000), "the turn did not pass");
        Assert.True(Host.StepUntil(() => Round.HoleOver || Ball(Round.Current).GetComponent<DragShotMover2D>() is { Ready: true }, 600), "the next ball does not take a drag");
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
