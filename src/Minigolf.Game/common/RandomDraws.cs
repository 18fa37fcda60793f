namespace Minigolf.Game.Common;

/// <summary>Uniform draws from the game's one seeded random source.</summary>
public static class RandomDraws
{
    /// <summary>A float from the closed range [min, max]: both ends can come out.</summary>
    public static float Range(this Random random, float min, float max)
    {
        // Next(int.MaxValue) gives 0 .. int.MaxValue - 1; dividing by that maximum reaches 1 exactly.
        var t = random.Next(int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * t);
    }

    /// <summary>A whole number from 0 to n − 1.</summary>
    public static int Index(this Random random, int n) => random.Next(n);
}
