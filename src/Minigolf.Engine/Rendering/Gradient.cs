namespace Minigolf.Engine.Rendering;

/// <summary>
/// Colours along a line from time 0 to 1: colour keys and alpha keys, each blended linearly
/// between neighbouring keys and held flat before the first and after the last.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = { new(Color.White, 0f) };
    private GradientAlphaKey[] alphaKeys = { new(1f, 0f) };

    public Gradient() { }

    public Gradient(ReadOnlySpan<GradientColorKey> colors, ReadOnlySpan<GradientAlphaKey> alphas) => SetKeys(colors, alphas);

    public ReadOnlySpan<GradientColorKey> ColorKeys => colorKeys;
    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>Replaces the keys (copied and put in time order); at least one of each kind.</summary>
    public void SetKeys(ReadOnlySpan<GradientColorKey> colors, ReadOnlySpan<GradientAlphaKey> alphas)
    {
        if (colors.Length == 0 || alphas.Length == 0)
            throw new ArgumentException("a gradient needs at least one colour key and one alpha key");
        // Reusing the arrays keeps a gradient rebuilt every frame free of garbage.
        if (colorKeys.Length != colors.Length) colorKeys = new GradientColorKey[colors.Length];
        if (alphaKeys.Length != alphas.Length) alphaKeys = new GradientAlphaKey[alphas.Length];
        colors.CopyTo(colorKeys);
        alphas.CopyTo(alphaKeys);
        SortByTime(colorKeys, static k => k.Time);
        SortByTime(alphaKeys, static k => k.Time);
    }

    public void CopyFrom(Gradient other) => SetKeys(other.colorKeys, other.alphaKeys);

    public Gradient Clone() => new(colorKeys, alphaKeys);

    /// <summary>The colour at a time from 0 to 1.</summary>
    public Color Evaluate(float time)
    {
        var (lo, hi, t) = Segment(colorKeys, time, static k => k.Time);
        var rgb = Color.Lerp(colorKeys[lo].Color, colorKeys[hi].Color, t);
        var (alo, ahi, at) = Segment(alphaKeys, time, static k => k.Time);
        var alpha = alphaKeys[alo].Alpha + (alphaKeys[ahi].Alpha - alphaKeys[alo].Alpha) * at;
        return rgb with { A = alpha };
    }

    // The two keys around a time and how far it lies between them.
    private static (int Lo, int Hi, float T) Segment<TKey>(TKey[] keys, float time, Func<TKey, float> timeOf)
    {
        if (time <= timeOf(keys[0])) return (0, 0, 0f);
        for (var i = 1; i < keys.Length; i++)
        {
            var end = timeOf(keys[i]);
            if (time > end) continue;
            var start = timeOf(keys[i - 1]);
            return (i - 1, i, end > start ? (time - start) / (end - start) : 1f);
        }
        return (keys.Length - 1, keys.Length - 1, 0f);
    }

    private static void SortByTime<TKey>(TKey[] keys, Func<TKey, float> timeOf)
    {
        // Insertion sort: stable, and key lists are a handful long.
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            for (; j >= 0 && timeOf(keys[j]) > timeOf(key); j--) keys[j + 1] = keys[j];
            keys[j + 1] = key;
        }
    }
}
