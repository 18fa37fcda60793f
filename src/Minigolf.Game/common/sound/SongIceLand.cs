using Minigolf.Engine.Audio;
using Minigolf.Engine.Audio.Synthesis;
using static Minigolf.Game.Common.Sound.SongInstruments;

namespace Minigolf.Game.Common.Sound;

/// <summary>
/// World 2, the ice land: slow and airy, in three, at 76 beats a minute; bells over a breathing
/// pad in F lydian, whose raised fourth (B natural) gives the shimmer.
/// </summary>
internal static class SongIceLand
{
    private const string Chords =
        "Fmaj7 | G/F | Fmaj7 | G/F | Dm | Em | Fmaj7 | G | " +
        "Am | G | Fmaj7 | G";

    // Eighth-note steps, six to a bar.
    private const string Tune =
        "A5/4 G5/2 " +
        "B5/6 " +
        "C6/2 B5/2 A5/2 " +
        "G5/6 " +
        "F5/2 A5/2 D6/2 " +
        "B5/4 G5/2 " +
        "A5/2 C6/2 E6/2 " +
        "D6/6 " +
        "C6/2 B5/2 A5/2 " +
        "B5/4 D6/2 " +
        "E6/4 C6/2 " +
        "D6/2 B5/2 G5/2";

    // Up through the chord and back: one bar of running eighths.
    private static readonly int[] arpeggio = [0, 1, 2, 3, 2, 1];

    public static AudioClip Render(NoiseSource noise)
    {
        var song = new SongGrid(SoundBank.SampleRate, beatsPerMinute: 76, stepsPerBeat: 2, beatsPerBar: 3, bars: 12);
        song.Play(Bell, Tune, 0.5f, legato: 1.0);
        foreach (var chord in ChordChart.Parse(Chords, song.StepsPerBar))
        {
            var pad = ChordChart.InWindow(ChordNames.Tones(chord.Symbol, 3), 53);
            foreach (var key in pad)
                song.Play(Pad, [new ScoreNote(chord.Step, chord.Length, key)], 0.12f, legato: 0.85);
            var bass = ChordChart.InWindow([ChordNames.Bass(chord.Symbol, 2)], 36)[0];
            song.Play(SubBass, [new ScoreNote(chord.Step, chord.Length, bass)], 0.45f, legato: 0.9);

            var rising = ChordChart.InWindow(ChordNames.Tones(chord.Symbol, 4), 65);
            for (var i = 0; i < chord.Length; i++)
            {
                var index = arpeggio[i % arpeggio.Length];
                var key = index < rising.Length ? rising[index] : rising[0] + 12;
                song.Play(Celesta, [new ScoreNote(chord.Step + i, 1, key)], 0.2f, legato: 1.5);
            }
        }
        // A faint glint of high noise on the first beat of every other bar, like frost settling.
        for (var bar = 0; bar < song.Bars; bar += 2)
            Tones.Noise(song.Mix, song.SampleAt(bar * song.StepsPerBar), 1.2, noise, FilterKind.BandPass, 7000, 9000, 4, 0.4, 0.4, 0.12f);
        song.Mix.AddEcho(song.SamplesPerStep * 3, 0.38f, 4, 2200);
        song.Mix.ScalePeakTo(SoundBank.SongPeak);
        return song.Mix.ToClip("song_world2");
    }
}
