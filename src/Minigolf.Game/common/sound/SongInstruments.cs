using Minigolf.Engine.Audio.Synthesis;

namespace Minigolf.Game.Common.Sound;

/// <summary>The instruments of the three songs and of the chimes in the effects.</summary>
internal static class SongInstruments
{
    /// <summary>A bright plucked string, for the green hills' tune and chords.</summary>
    public static readonly AdditiveVoice Pluck = new(
        new Partial(1, 1f), new Partial(2, 0.5f, 0.6f), new Partial(3, 0.28f, 0.4f),
        new Partial(4, 0.15f, 0.3f), new Partial(5, 0.08f, 0.25f), new Partial(6, 0.05f, 0.2f))
    { Attack = 0.003, Decay = 0.35, Release = 0.06 };

    /// <summary>A round plucked bass.</summary>
    public static readonly AdditiveVoice PluckBass = new(
        new Partial(1, 1f), new Partial(2, 0.35f, 0.5f), new Partial(3, 0.12f, 0.35f))
    { Attack = 0.006, Decay = 0.45, Release = 0.08 };

    /// <summary>A bell with the out-of-tune partials of real bells, for the ice tune and the chimes.</summary>
    public static readonly AdditiveVoice Bell = new(
        new Partial(0.5f, 0.25f, 1.4f), new Partial(1, 1f), new Partial(2, 0.45f, 0.7f),
        new Partial(2.76f, 0.35f, 0.5f), new Partial(5.4f, 0.18f, 0.3f), new Partial(8.93f, 0.08f, 0.2f))
    { Attack = 0.002, Decay = 1.1, Release = 0.4 };

    /// <summary>A soft glassy celesta for running arpeggios.</summary>
    public static readonly AdditiveVoice Celesta = new(
        new Partial(1, 1f), new Partial(3, 0.18f, 0.4f), new Partial(4.02f, 0.1f, 0.25f))
    { Attack = 0.003, Decay = 0.5, Release = 0.2 };

    /// <summary>A slow, slightly detuned pad that breathes under the ice tune.</summary>
    public static readonly AdditiveVoice Pad = new(
        new Partial(1, 1f), new Partial(1.004f, 0.8f), new Partial(2, 0.3f), new Partial(2.006f, 0.25f), new Partial(3, 0.08f))
    { Attack = 0.7, Release = 1.2, VibratoRate = 0.3, VibratoDepth = 0.002 };

    /// <summary>A plain low sine bass.</summary>
    public static readonly AdditiveVoice SubBass = new(new Partial(1, 1f), new Partial(2, 0.15f))
    { Attack = 0.08, Release = 0.5 };

    /// <summary>A church organ with a slow wobble, for the castle's chords.</summary>
    public static readonly AdditiveVoice Organ = new(
        new Partial(0.5f, 0.45f), new Partial(1, 1f), new Partial(2, 0.55f), new Partial(3, 0.3f),
        new Partial(4, 0.22f), new Partial(6, 0.1f))
    { Attack = 0.03, Release = 0.15, VibratoRate = 5.5, VibratoDepth = 0.0015 };

    /// <summary>A hollow reed, odd partials only, with vibrato: the castle's tune.</summary>
    public static readonly AdditiveVoice Reed = new(
        new Partial(1, 1f), new Partial(3, 0.4f), new Partial(5, 0.2f), new Partial(7, 0.1f))
    { Attack = 0.04, Release = 0.18, VibratoRate = 5, VibratoDepth = 0.004 };

    /// <summary>A short, dark plucked bass that pulses in eighths.</summary>
    public static readonly AdditiveVoice DarkBass = new(
        new Partial(1, 1f), new Partial(2, 0.45f, 0.5f), new Partial(3, 0.2f, 0.35f))
    { Attack = 0.004, Decay = 0.22, Release = 0.05 };

    public static void Kick(MixBuffer mix, int at, float level) =>
        Tones.Glide(mix, at, 0.25, 130, 48, 0.06, 0.002, 0.12, level);

    public static void Shaker(MixBuffer mix, int at, NoiseSource noise, float level) =>
        Tones.Noise(mix, at, 0.07, noise, FilterKind.HighPass, 6000, 6000, 0.7, 0.005, 0.02, level);

    public static void Snap(MixBuffer mix, int at, NoiseSource noise, float level)
    {
        Tones.Noise(mix, at, 0.16, noise, FilterKind.BandPass, 1900, 1400, 1.2, 0.002, 0.05, level);
        Tones.Glide(mix, at, 0.08, 240, 190, 0.03, 0.001, 0.03, level * 0.5f);
    }

    public static void Timpani(MixBuffer mix, int at, NoiseSource noise, float level)
    {
        Tones.Glide(mix, at, 0.9, 98, 73, 0.15, 0.004, 0.35, level);
        Tones.Noise(mix, at, 0.12, noise, FilterKind.LowPass, 400, 250, 0.7, 0.002, 0.04, level * 0.4f);
    }

    /// <summary>The tick of a clock; a higher pitch for the tick, a lower one for the tock.</summary>
    public static void Tick(MixBuffer mix, int at, NoiseSource noise, double pitch, float level) =>
        Tones.Noise(mix, at, 0.05, noise, FilterKind.BandPass, pitch, pitch, 9, 0.001, 0.012, level);
}
