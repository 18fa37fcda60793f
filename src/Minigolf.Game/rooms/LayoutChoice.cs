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

    /// <summary>A seed drawn from the game's random source.</summary>
    public void PickNew(GameRuntime runtime) => Seed = 1 + runtime.Random.Index(LargestDrawnSeed);

    /// <summary>The seed of the day's layout, the same for every player on that date.</summary>
    public void PickDay(GameRuntime runtime) => Seed = DaySeed(DateOnly.FromDateTime(runtime.Clock.GetLocalNow().DateTime));

    /// <summary>The date as a number, year, month and day: 2025-06-01 gives 20250601.</summary>
    public static int DaySeed(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
