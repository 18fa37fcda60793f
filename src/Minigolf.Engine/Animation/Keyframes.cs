namespace Minigolf.Engine.Animation;

/// <summary>Values at times of a clip, in time order; answers which two keys surround a time.</summary>
internal sealed class Keyframes<T>
{
    private readonly float[] times;
    private readonly T[] values;

    public Keyframes((float Time, T Value)[] keys, string what)
    {
        if (keys.Length == 0) throw new ArgumentException($"{what} needs at least one key", nameof(keys));
        times = new float[keys.Length];
        values = new T[keys.Length];
        // Insertion sort: stable, so two keys at one time keep their order and make a jump.
        for (var i = 0; i < keys.Length; i++)
        {
            var j = i - 1;
            for (; j >= 0 && times[j] > keys[i].Time; j--)
            {
                times[j + 1] = times[j];
                values[j + 1] = values[j];
            }
            times[j + 1] = keys[i].Time;
            values[j + 1] = keys[i].Value;
        }
        Constant = true;
        for (var i = 1; i < values.Length; i++)
            if (!EqualityComparer<T>.Default.Equals(values[i], values[0])) Constant = false;
    }

    /// <summary>Every key holds the same value: the track shows the same at any time.</summary>
    public bool Constant { get; }

    /// <summary>The value held since the last key at or before the time (the first key's before it).</summary>
    public T Step(float time)
    {
        var i = times.Length - 1;
        while (i > 0 && times[i] > time) i--;
        return values[i];
    }

    /// <summary>The two keys around the time and how far it lies between them; flat outside the keys.</summary>
    public (T From, T To, float T) Segment(float time)
    {
        if (time <= times[0]) return (values[0], values[0], 0f);
        for (var i = 1; i < times.Length; i++)
        {
            if (time > times[i]) continue;
            var span = times[i] - times[i - 1];
            return (values[i - 1], values[i], span > 0f ? (time - times[i - 1]) / span : 1f);
        }
        var last = values[^1];
        return (last, last, 0f);
    }
}
