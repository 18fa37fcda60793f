using Minigolf.Engine;
using Minigolf.Game.Common;

namespace Minigolf.Game.Rooms;

/// <summary>
/// Which layout the "Rooms" scene grows, kept by the game between loads of the scene: the seed
/// the game was started with, until the player asks for another layout.
/// </summary>
public sealed class LayoutChoice
{
    /// <summary>Seeds drawn for a new layout run from 1 to this, so that they read easily; the day's seeds lie above.</summary>
    public const int LargestDrawnSeed = 999_999;

    private LayoutChoice(int seed) => Seed = seed;

    public int Seed { get; private set; }

    /// <summary>The game's choice, made on first use.</summary>
    public static LayoutChoice For(GameRuntime runtime)
    {
        if (runtime.Services.Get<LayoutChoice>() is { } choice) return choice;
        choice = new LayoutChoice(runtime.Seed);
        runtime.Services.Add(choice);
        return choice;
    }

    /// <summary>
    /// Another seed than this one, drawn afresh: the game's random source is started over from
    /// each layout's seed, so it would lead every session down the same chain of layouts; the
    /// moment the player asks, from the game's calendar, sends each session its own way.
    /// </summary>
    public void PickNew(GameRuntime runtime)
    {
        var moment = runtime.Clock.GetUtcNow().UtcTicks;
        var draws = new Random(unchecked((int)moment ^ (int)(moment >> 32) ^ Seed * 7919));
        var seed = Seed;
        while (seed == Seed) seed = 1 + draws.Index(LargestDrawnSeed);
        Seed = seed;
    }

    /// <summary>A layout passed on by its seed.</summary>
    public void Pick(int seed) => Seed = seed;

    /// <summary>The seed of the day's layout: the date in UTC, so that every player has the same layout at the same moment.</summary>
    public void PickDay(GameRuntime runtime) => Seed = DaySeed(DateOnly.FromDateTime(runtime.Clock.GetUtcNow().UtcDateTime));

    /// <summary>The date as a number, year, month and day: 2025-06-01 gives 20250601.</summary>
    public static int DaySeed(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
