using Minigolf.Engine;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Replays;

/// <summary>
/// A replay asked to be watched: the next build of its hole's scene plays it from the hole's
/// start instead of letting the player play, then "Leave" loads the scene it came from. Kept by
/// the game between the asking and the build, as a round together is.
/// </summary>
public sealed class ReplayWatch
{
    private ReplayWatch(Replay replay, string returnScene, int world, int holeNumber, int? roomsSeed)
    {
        Replay = replay;
        ReturnScene = returnScene;
        World = world;
        HoleNumber = holeNumber;
        RoomsSeed = roomsSeed;
    }

    public Replay Replay { get; }

    /// <summary>What plays the replay, once the scene is built.</summary>
    public ReplayPlayer? Player { get; internal set; }

    /// <summary>Where "Leave" and the end of the replay go: the scene the player watched from.</summary>
    public string ReturnScene { get; }

    /// <summary>The hole of a world's scene that "Leave" starts <see cref="ReturnScene"/> at, if any.</summary>
    public int? ReturnHole { get; set; }

    /// <summary>The visit of the world the player left to watch, taken up again on the way back.</summary>
    public HolePlay.WorldVisit? Visit { get; set; }

    /// <summary>The world of a world hole's replay; 0 for rooms.</summary>
    public int World { get; }

    /// <summary>The hole's number in its world (0 for rooms).</summary>
    public int HoleNumber { get; }

    /// <summary>The layout's seed for a replay of rooms.</summary>
    public int? RoomsSeed { get; }

    /// <summary>The scene the replay plays in: its world's, or "Rooms".</summary>
    public string SceneName => RoomsSeed != null ? RoomsSceneBuilder.SceneName : WorldSceneBuilder.SceneName(World);

    /// <summary>Asks for the replay to be watched in the next build of its scene; returns the request, whose scene the caller loads.</summary>
    public static ReplayWatch Ask(GameRuntime runtime, Replay replay, string returnScene)
    {
        ReplayWatch watch;
        if (replay.IsRooms(out var seed)) watch = new ReplayWatch(replay, returnScene, 0, 0, seed);
        else if (ReplayHoles.IsWorldHole(replay.Hole, out var world, out var number)) watch = new ReplayWatch(replay, returnScene, world, number, null);
        else throw new ArgumentException($"'{replay.Hole}' is no hole a replay is kept for", nameof(replay));
        Book(runtime).pending = watch;
        return watch;
    }

    /// <summary>The replay to watch in a build of this scene, if one was asked for; asked once, it is taken.</summary>
    public static ReplayWatch? Take(GameRuntime runtime, string sceneName)
    {
        var book = Book(runtime);
        if (book.pending is not { } watch || watch.SceneName != sceneName) return null;
        book.pending = null;
        return watch;
    }

    /// <summary>The replay asked for a build of this scene, left for <see cref="Take"/>.</summary>
    public static ReplayWatch? Pending(GameRuntime runtime, string sceneName) =>
        Book(runtime).pending is { } watch && watch.SceneName == sceneName ? watch : null;

    private static Asked Book(GameRuntime runtime)
    {
        if (runtime.Services.Get<Asked>() is { } book) return book;
        book = new Asked();
        runtime.Services.Add(book);
        return book;
    }

    private sealed class Asked
    {
        public ReplayWatch? pending;
    }
}
