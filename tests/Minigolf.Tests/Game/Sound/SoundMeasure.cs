using Minigolf.Engine.Audio;
using Minigolf.Engine.Audio.Synthesis;

namespace Minigolf.Tests.Game.Sound;

/// <summary>
/// What a listener hears of a clip, measured offline: levels in dB of full scale over windows of
/// 150 ms (about what an ear sums a sound over), the share of energy a laptop speaker can play
/// (above 300 Hz), when its sharpest tick comes, and how it ends.
/// </summary>
internal static class SoundMeasure
{
    public const double Window = 0.15;

    public static double Db(double amplitude) => 20.0 * Math.Log10(Math.Max(amplitude, 1e-9));

    public static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The RMS of every 150 ms window, one every 10 ms, times the source volume.</summary>
    public static List<double> WindowLevels(AudioClip clip, float volume)
    {
        var samples = clip.Samples;
        var width = Math.Min((int)(Window * clip.SampleRate), samples.Length);
        var hop = clip.SampleRate / 100;
        var levels = new List<double>();
        for (var start = 0; start + width <= samples.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + width; i++) sum += samples[i] * (double)samples[i];
            levels.Add(Math.Sqrt(sum / width) * volume);
        }
        return levels;
    }

    /// <summary>The loudest 150 ms of the clip at a source volume, in dBFS.</summary>
    public static double LoudestDb(AudioClip clip, float volume) => Db(WindowLevels(clip, volume).Max());

    /// <summary>The level the song stays under for the given share of its windows, in dBFS.</summary>
    public static double PercentileDb(AudioClip clip, float volume, double share)
    {
        var levels = WindowLevels(clip, volume);
        levels.Sort();
        return Db(levels[(int)Math.Min(levels.Count - 1, share * levels.Count)]);
    }

    /// <summary>The share of the clip's energy above 300 Hz (a steep high-pass of two stages).</summary>
    public static double ShareAbove300Hz(AudioClip clip)
    {
        var first = new BiquadFilter(FilterKind.HighPass, 300, 0.7071, clip.SampleRate);
        var second = new BiquadFilter(FilterKind.HighPass, 300, 0.7071, clip.SampleRate);
        double all = 0, high = 0;
        foreach (var s in clip.Samples)
        {
            var h = second.Process(first.Process(s));
            all += s * (double)s;
            high += h * (double)h;
        }
        return all > 0 ? high / all : 0;
    }

    /// <summary>Seconds into the clip of its sharpest tick: the peak of the change between samples, over 2 ms.</summary>
    public static double TickTime(AudioClip clip)
    {
        var samples = clip.Samples;
        var width = clip.SampleRate / 500;
        var best = 0.0;
        var at = 0;
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            var d = samples[i] - (double)samples[i - 1];
            sum += d * d;
            if (i > width)
            {
                var old = samples[i - width] - (double)samples[i - width - 1];
                sum -= old * old;
            }
            if (sum > best) { best = sum; at = i - width / 2; }
        }
        return (double)Math.Max(at, 0) / clip.SampleRate;
    }

    /// <summary>
    /// How loud the sound still is where it stops short: over 10 ms frames, the highest level
    /// (in dB against the loudest frame) of a frame after which the sound falls by more than
    /// 20 dB at once. A sound that fades out only stops far below its loudest; a cut one stops
    /// where it can still be heard. Minus infinity when it never stops short.
    /// </summary>
    public static double CutDb(AudioClip clip)
    {
        var frames = FrameLevelsDb(clip, 0.01);
        var loudest = frames.Max();
        var cut = double.NegativeInfinity;
        for (var f = 0; f + 1 < frames.Length; f++)
            if (frames[f + 1] < frames[f] - 20) cut = Math.Max(cut, frames[f] - loudest);
        // The clip's own end is a stop too.
        return Math.Max(cut, frames[^1] - loudest);
    }

    /// <summary>The RMS level of each frame of the given length, in dBFS.</summary>
    public static double[] FrameLevelsDb(AudioClip clip, double seconds)
    {
        var samples = clip.Samples;
        var width = (int)(seconds * clip.SampleRate);
        var frames = new double[samples.Length / width];
        for (var f = 0; f < frames.Length; f++)
        {
            var sum = 0.0;
            for (var i = f * width; i < (f + 1) * width; i++) sum += samples[i] * (double)samples[i];
            frames[f] = Db(Math.Sqrt(sum / width));
        }
        return frames;
    }
}
