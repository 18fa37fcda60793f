using System.Numerics;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Storage;
using Minigolf.Game.Ball;
using Minigolf.Game.Checker;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Rooms;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Rooms;

/// <summary>The "Rooms" scene as the game builds it, grown headless from a seed; "MainMenu" is an empty scene.</summary>
internal sealed class RoomsGame
{
    public RoomsGame(int seed, RecordStore? records = null, TimeProvider? clock = null)
    {
        Host = new HeadlessHost(records, seed);
        if (clock != null) Host.Runtime.Clock = clock;
        Host.Runtime.Scenes.Register(RoomsSceneBuilder.SceneName, scene => RoomsSceneBuilder.Build(scene, GameAssets.Shared));
        Host.Runtime.Scenes.Register("MainMenu", _ => { });
        Host.Load(RoomsSceneBuilder.SceneName);
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public RoomCourse Course => Scene.Find(ObjectNames.RoomCourse)!.GetComponent<RoomCourse>()!;
    public RoomGrid Grid => Course.Grid!;
    public GameManager Manager => GameManager.In(Scene)!;
    public GameObject Ball => Course.ball!;

    /// <summary>Steps until the layout has settled and play can begin; false when it did not within the time given.</summary>
    public bool Settle(double seconds = 10)
    {
        var settled = Host.StepUntil(() => Course.settled, (int)(seconds * 60));
        Host.Step();
        return settled;
    }

    /// <summary>Where a world position lies in layout tiles (the starting room's origin is (0, 0)).</summary>
    public static (int X, int Y) Tile(Vector3 p) => ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));

    /// <summary>A player's shot by touch, in degrees counter-clockwise from +x.</summary>
    public void Shoot(float degrees, float pull) => BallShots.Shoot(Host, new Shot(degrees, pull));

    /// <summary>Puts the ball at rest on a world point, as the controller puts it on a start point.</summary>
    public void PlaceBall(Vector3 at) =>
        Ball.GetComponentInChildren<BallScript>(includeInactive: true)!.Replace(at);

    public bool BallResting => Ball.GetComponentInChildren<BallScript>(includeInactive: true)!.checkGM && Ball.GetComponent<Rigidbody2D>()!.Velocity == Vector2.Zero;
}
