using Minigolf.Engine.Audio;
using Minigolf.Engine.Audio.Synthesis;

namespace Minigolf.Game.Common.Sound;

/// <summary>The short sound effects of play, each a few gestures of sliding sines and filtered noise.</summary>
internal static class SoundEffects
{
    // As loud as leaves room for a second effect and the song at once: what play asks for is
    // soft by the rules (a tenth of the speed for a wall), so the clips themselves are not.
    private const float EffectPeak = 0.78f;

    // The chime after the ball drops: a little rising figure, one per variant.
    private static readonly string[][] chimes = [["G5", "C6", "E6"], ["C6", "E6", "G6", "C7"], ["D6", "G6", "B6"]];

    public static AudioClip InHole(int variant, NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate * 14 / 10, SoundBank.SampleRate, loops: false);
        // The ball rattles round the rim, each knock sooner and softer than the last.
        var t = 0.0;
        var gap = 0.075 + 0.01 * variant;
        var level = 0.35f;
        for (var i = 0; i < 4 + variant; i++)
        {
            Click(mix, mix.SamplesIn(t), noise.Range(2300, 3100), level, noise);
            t += gap;
            gap *= 0.72;
            level *= 0.82f;
        }
        // The soft clunk at the bottom of the cup.
        var bottom = mix.SamplesIn(t);
        Tones.Glide(mix, bottom, 0.45, 210, 115, 0.05, 0.002, 0.06, 0.8f);
        Tones.Noise(mix, bottom, 0.16, noise, FilterKind.LowPass, 900, 400, 0.7, 0.001, 0.02, 0.5f);
        var notes = chimes[variant % chimes.Length];
        for (var i = 0; i < notes.Length; i++)
            SongInstruments.Bell.Play(mix, mix.SamplesIn(t + 0.12 + 0.085 * i), NoteNames.Frequency(notes[i]), 0.25, 0.3f);
        return Finish(mix, "inHole" + (variant + 1));
    }

    public static AudioClip Swing(int variant, NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate * 9 / 20, SoundBank.SampleRate, loops: false);
        // The clip starts where the club meets the ball, which is when the ball leaves: the tick
        // comes first, with the knock of the ball and the club's swish carrying on past it.
        var tick = mix.SamplesIn(0.004);
        Click(mix, tick, 2100 + 150 * variant, 0.9f, noise);
        Tones.Glide(mix, tick, 0.2, 1250 + 90 * variant, 820, 0.03, 0.0008, 0.022, 0.55f);
        Tones.Glide(mix, tick, 0.25, 620 + 40 * variant, 470, 0.04, 0.001, 0.03, 0.45f);
        Tones.Noise(mix, 0, 0.42, noise, FilterKind.BandPass, 2600 - 200 * variant, 700, 1.2, 0.003, 0.055, 1.4f);
        Densify(mix, 2.2f);
        return Finish(mix, "swing" + (variant + 1));
    }

    public static AudioClip HitWall(NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate * 3 / 10, SoundBank.SampleRate, loops: false);
        // A hard thock: a woody body in the middle of a small speaker's range, a knock above it
        // and a little weight below; every part dies away well before the clip ends. Pressed
        // hard, so that a slow touch, which the rules make soft, still carries.
        Tones.Glide(mix, 0, 0.26, 560, 330, 0.03, 0.0008, 0.03, 0.85f);
        Tones.Glide(mix, 0, 0.14, 1250, 980, 0.02, 0.0005, 0.014, 0.45f);
        Tones.Glide(mix, 0, 0.28, 200, 150, 0.03, 0.001, 0.035, 0.35f);
        Tones.Noise(mix, 0, 0.12, noise, FilterKind.BandPass, 2600, 1300, 1.1, 0.0005, 0.012, 0.7f);
        Densify(mix, 3f);
        return Finish(mix, "hitWall");
    }

    public static AudioClip Water(NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate * 12 / 10, SoundBank.SampleRate, loops: false);
        // The splash: a burst of noise that darkens as the water closes, a little spray on top...
        Tones.Noise(mix, 0, 0.95, noise, FilterKind.LowPass, 4000, 450, 0.8, 0.004, 0.16, 1f);
        Tones.Noise(mix, 0, 0.3, noise, FilterKind.HighPass, 3000, 3000, 0.7, 0.002, 0.05, 0.35f);
        // ...then the bubbles: short sines that rise as they grow and die away as they burst.
        for (var i = 0; i < 9; i++)
        {
            var at = mix.SamplesIn(0.08 + 0.065 * i + noise.Range(0, 0.04f));
            var pitch = noise.Range(350, 900);
            Tones.Glide(mix, at, 0.17, pitch, pitch * 1.8, 0.05, 0.003, 0.025, 0.28f * (1 - i / 12f));
        }
        return Finish(mix, "water");
    }

    public static AudioClip Gem(NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate, SoundBank.SampleRate, loops: false);
        string[] sparkle = ["E6", "G#6", "B6", "E7"];
        for (var i = 0; i < sparkle.Length; i++)
            SongInstruments.Bell.Play(mix, mix.SamplesIn(0.06 * i), NoteNames.Frequency(sparkle[i]), 0.15, 0.4f);
        // Glints of very high sine scattered after the run.
        for (var i = 0; i < 7; i++)
        {
            var pitch = noise.Range(3200, 6500);
            Tones.Glide(mix, mix.SamplesIn(noise.Range(0.15f, 0.6f)), 0.1, pitch, pitch * 1.1, 0.02, 0.002, 0.015, 0.12f);
        }
        return Finish(mix, "gem");
    }

    public static AudioClip Fell(NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate * 11 / 10, SoundBank.SampleRate, loops: false);
        // A whistle that falls away and fades as it goes down, then the thud at the bottom of the
        // pit: a knock that a small speaker can play over the low boom.
        Tones.Glide(mix, 0, 0.75, 1100, 300, 0.5, 0.02, 0.16, 0.5f);
        var thud = mix.SamplesIn(0.5);
        Tones.Glide(mix, thud, 0.5, 200, 85, 0.08, 0.002, 0.07, 0.6f);
        Tones.Glide(mix, thud, 0.35, 520, 330, 0.05, 0.001, 0.04, 0.7f);
        Tones.Noise(mix, thud, 0.25, noise, FilterKind.BandPass, 900, 500, 1.0, 0.001, 0.03, 0.8f);
        Densify(mix, 1.5f);
        return Finish(mix, "fell");
    }

    public static AudioClip Door(NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate * 11 / 10, SoundBank.SampleRate, loops: false);
        // Two clicks of the lock, the slide of the door, and the stop.
        Click(mix, 0, 1400, 0.6f, noise);
        Click(mix, mix.SamplesIn(0.07), 1200, 0.5f, noise);
        var slide = mix.SamplesIn(0.12);
        Tones.Noise(mix, slide, 0.62, noise, FilterKind.BandPass, 900, 520, 1.4, 0.08, 0.35, 0.9f);
        Tones.Glide(mix, slide, 0.62, 170, 150, 0.5, 0.06, 0.3, 0.15f);
        var stop = mix.SamplesIn(0.62);
        Tones.Glide(mix, stop, 0.3, 430, 260, 0.03, 0.001, 0.035, 0.7f);
        Tones.Noise(mix, stop, 0.15, noise, FilterKind.BandPass, 1100, 700, 1.0, 0.0008, 0.018, 0.5f);
        return Finish(mix, "door");
    }

    public static AudioClip ButtonClick(NoiseSource noise)
    {
        var mix = new MixBuffer(SoundBank.SampleRate * 3 / 20, SoundBank.SampleRate, loops: false);
        // A light, dry tick with a soft wooden tock under it: a press, not a hit.
        Click(mix, 0, 1900, 0.7f, noise);
        Tones.Glide(mix, 0, 0.14, 900, 700, 0.02, 0.0008, 0.02, 0.6f);
        Densify(mix, 2.5f);
        return Finish(mix, "click");
    }

    /// <summary>A hard little tick: a high ping and a breath of noise around it, both dying away in their own time.</summary>
    private static void Click(MixBuffer mix, int at, double pitch, float level, NoiseSource noise)
    {
        Tones.Glide(mix, at, 0.05, pitch, pitch * 0.88, 0.02, 0.0005, 0.006, level);
        Tones.Noise(mix, at, 0.035, noise, FilterKind.BandPass, pitch * 1.3, pitch * 1.3, 2, 0.0005, 0.004, level * 0.8f);
    }

    /// <summary>
    /// Rounds the loudest peaks off (a soft saturation), so the sound carries more of its level
    /// through its whole length instead of in one spike: heard over the music, never clipped.
    /// </summary>
    private static void Densify(MixBuffer mix, float drive)
    {
        mix.ScalePeakTo(1f);
        var norm = MathF.Tanh(drive);
        var samples = mix.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            mix.Add(i, MathF.Tanh(drive * x) / norm - x);
        }
    }

    private static AudioClip Finish(MixBuffer mix, string name)
    {
        mix.FadeOut(0.02);
        mix.ScalePeakTo(EffectPeak);
        return mix.ToClip(name);
    }
}
