using Minigolf.Engine.Audio;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Services;
using Minigolf.Engine.Storage;

namespace Minigolf.Engine;

/// <summary>
/// Everything a running game shares: the clock, input, log, records, the seeded random source,
/// the audio device and the scenes. One per game; nothing in the engine is global.
/// </summary>
public sealed class GameRuntime
{
    /// <summary>Size of the view in pixels; windows are letterboxed to it.</summary>
    public const int ViewWidth = 1280;
    public const int ViewHeight = 720;

    public GameRuntime(GameLog log, RecordStore records, IAudioDevice audio, int seed)
    {
        Log = log;
        Records = records;
        Audio = audio;
        Seed = seed;
        Random = new Random(seed);
        CosmeticRandom = new Random(seed);
        Routines = new RoutineRunner(Time);
        TimedCalls = new TimedCalls(Time);
        Scenes = new SceneManager(this);
        GamesService = LocalGamesService.InMemory(ServiceCallbacks, log, TimeProvider.System);
    }

    public GameTime Time { get; } = new();

    /// <summary>What the game asks of the host that shows it: to hurry through moments with nothing to watch.</summary>
    public FastForward FastForward { get; } = new();
    public InputState Input { get; } = new();
    public GameLog Log { get; }
    public RecordStore Records { get; }
    public IAudioDevice Audio { get; }

    /// <summary>The seed the game was started with.</summary>
    public int Seed { get; }

    /// <summary>
    /// The random source of play (a bumper's kick, a grown layout); seeded so that runs can be
    /// repeated, and started over from the seed whenever a scene loads, so that a scene plays the
    /// same whichever scenes came before it.
    /// </summary>
    public Random Random { get; private set; }

    /// <summary>
    /// The random source of what only looks and sounds (a shake, confetti, a sound's pitch, a
    /// ripple): drawing from it never changes what play draws.
    /// </summary>
    public Random CosmeticRandom { get; }

    /// <summary>Starts play's random source over from a seed.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>The calendar, for what changes with the date (never for timing play: that is <see cref="Time"/>).</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public TimedCalls TimedCalls { get; }

    /// <summary>The game's first frame, and the work that waits for it (the sounds).</summary>
    public FirstFrame FirstFrame { get; } = new();

    /// <summary>Answers of platform services, delivered on the main loop a frame or more after they were posted.</summary>
    public CallbackQueue ServiceCallbacks { get; } = new();

    /// <summary>The games service: a local one in memory unless the host plugs in another.</summary>
    public IGamesService GamesService { get; set; }

    /// <summary>The clipboard: the system's in a window, one of the game's own headless.</summary>
    public Platform.IClipboard Clipboard { get; set; } = new Platform.MemoryClipboard();

    /// <summary>Extra services the game plugs in (the sound manager...), by type.</summary>
    public ServiceRegistry Services { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Ends the application after the current frame.</summary>
    public void Quit() => QuitRequested = true;
}
