using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;
using Minigolf.Game.Ball;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Scenes;
using Minigolf.Tests.Engine.Services;
using Minigolf.Tests.Game.HolePlay;

namespace Minigolf.Tests.Game.Records;

/// <summary>
/// A world scene built from a course text as the game builds "SP_N", played headless, with a
/// local games service in memory whose reports are noted. The player is signed out unless asked.
/// </summary>
internal sealed class RecordsWorld
{
    /// <param name="profile">A folder for the records and the service's file, as the game keeps them; in memory when left out.</param>
    public RecordsWorld(string course, string? profile = null, bool signedIn = false, Action<RecordStore>? before = null)
    {
        var log = GameLog.Captured();
        Host = new HeadlessHost(profile == null ? null : RecordStore.Open(profile, log), log: log);
        var callbacks = Host.Runtime.ServiceCallbacks;
        Service = profile == null ? LocalGamesService.InMemory(callbacks, log, Clock) : LocalGamesService.Open(profile, callbacks, log, Clock);
        Reports = new ReportRecorder(Service);
        Host.Runtime.GamesService = Reports;
        if (signedIn) Service.Authenticate(_ => { });
        before?.Invoke(Host.Runtime.Records);
        var file = CourseElements.Parse(course, "test.course");
        var name = WorldSceneBuilder.SceneName(file.World);
        Host.Runtime.Scenes.Register(name, scene => WorldSceneBuilder.Build(scene, file, GameAssets.Shared));
        Host.Load(name);
        Host.Step();
        Manager = Host.Scene.Find(ObjectNames.GameManager)!.GetComponent<GameManager>()!;
    }

    public ManualClock Clock { get; } = new();
    public HeadlessHost Host { get; }
    public LocalGamesService Service { get; }
    public ReportRecorder Reports { get; }
    public GameManager Manager { get; }
    public RecordStore Records => Host.Runtime.Records;
    public IReadOnlyList<string> Log => Host.Log.Lines;

    public GameObject Hole => Manager.listLevels[Manager.currentLevel];
    public GemScript Gem => Hole.GetComponent<HoleScript>()!.gem!.GetComponent<GemScript>()!;
    public BallScript Ball => Manager.ball!.GetComponentInChildren<BallScript>(includeInactive: true)!;
    public Vector2 BallPosition => Manager.ball!.GetComponent<Rigidbody2D>()!.Position;

    /// <summary>The hole played again from its start and finished in so many strokes, with the answers delivered.</summary>
    public void Finish(int strokes)
    {
        Manager.ResetLevel();
        Manager.CountStrokes(strokes);
        Manager.HoleFinished();
        Host.Step(3);
    }

    /// <summary>A stroke counted and the ball sent off at a velocity, as a released drag does; then rolled until it rests.</summary>
    public void Shoot(Vector2 velocity)
    {
        BallShots.Launch(Manager.ball!, velocity, counting: Manager);
        Assert.True(Host.StepUntil(() => Ball.checkGM || !Manager.ball!.ActiveSelf, 1200), "the ball did not come to rest");
    }

    /// <summary>
    /// One hole of the given world and par on a 13×5 floor: the start at column 2 of row 3 and
    /// the cup at the bottom right. With a gem it lies three tiles right of the start, and a
    /// hazard tile, if any, four tiles beyond the gem on the same row.
    /// </summary>
    public static string OneHole(int world = 1, int par = 3, bool gem = false, char hazard = '.') => $"""
        world {world} Test
        hole 1
        par {par}
        strokes {par + 3}
        layout
        #############
        #...........#
        #S......{hazard}...#
        #...........#
        #..........O#
        #############
        end
        {(gem ? "gem 5 3 speed 0" : "")}
        """;

    /// <summary>Records of every hole of the world but the first, so that the first one completes it.</summary>
    public static void AllButHoleOne(RecordStore records, int world, int strokes, string medal, int upTo = 18)
    {
        for (var hole = 2; hole <= upTo; hole++)
        {
            records.SetInt(HoleKey.Of(world, hole), strokes);
            records.SetString(RecordKeys.Medal(HoleKey.Of(world, hole)), medal);
        }
    }
}
