/*
 * Renders the third world's song into one clip. The tune is played first, then each parsed chord
 * adds organ notes and a bass line, and the percussion patterns go into the same mix. Chords and
 * Tune are separate strings that must both fill 12 bars of 8 steps, which at this tempo last 30
 * seconds.
 */
using Minigolf.Engine.Audio;
using Minigolf.Engine.Audio.Synthesis;
using static Minigolf.Game.Common.Sound.SongInstruments;

namespace Minigolf.Game.Common.Sound;

/// <summary>
/// World 3, the castle creep: D minor at 96 beats a minute; an organ, a pulsing bass, a reedy
/// tune that leans on the dark flat chords, a timpani and a ticking clock.
/// </summary>
internal static class SongCastleCreep
{
    /// <summary>
    /// One chord a bar, so the 12 symbols match the bars given to SongGrid.
    /// </summary>
    private const string Chords =
        "Dm | Bb | Gm | A | Dm | Bb | Eb | A7 | " +
        "Gm | Dm | Eb | A7";

    // Eighth-note steps, one bar per line.
    private const string Tune =
        "D5/2 F5/2 A5/4 " +
        "Bb5/4 A5/2 F5/2 " +
        "G5/2 Bb5/2 D6/2 C6/2 " +
        "C#6/4 A5/4 " +
        "D6/2 C6 Bb5 A5/4 " +
        "F5/2 G5/2 Bb5/4 " +
        "Bb5/2 G5/2 Eb5/4 " +
        "E5/2 G5/2 C#5/4 " +
        "D5/2 G5/2 Bb5/4 " +
        "A5/2 F5/2 D5/4 " +
        "G5/2 Bb5/2 Eb6/4 " +
        "C#6/2 E6/2 A5/2 -/2";

    public static AudioClip Render(NoiseSource noise)
    {
        var song = new SongGrid(SoundBank.SampleRate, beatsPerMinute: 96, stepsPerBeat: 2, beatsPerBar: 4, bars: 12);
        song.Play(Reed, Tune, 0.32f, legato: 0.92);
        foreach (var chord in ChordChart.Parse(Chords, song.StepsPerBar))
        {
            foreach (var key in ChordChart.InWindow(ChordNames.Tones(chord.Symbol, 3), 57))
                song.Play(Organ, [new ScoreNote(chord.Step, chord.Length, key)], 0.11f, legato: 0.97);
            var root = ChordChart.InWindow([ChordNames.Bass(chord.Symbol, 2)], 34)[0];
            // Even steps play the root and odd ones the octave above, with the accent on steps 0
            // and 4 of a bar.
            for (var step = chord.Step; step < chord.Step + chord.Length; step++)
                song.Play(DarkBass, [new ScoreNote(step, 1, step % 2 == 0 ? root : root + 12)], step % 4 == 0 ? 0.6f : 0.4f, legato: 0.7);
        }
        song.EveryBar("x.....x.", at => Timpani(song.Mix, at, noise, 0.6f));
        song.EveryBar("x...x...", at => Tick(song.Mix, at, noise, 1700, 1.6f));
        song.EveryBar("..x...x.", at => Tick(song.Mix, at, noise, 1150, 1.6f));
        // Echo comes after all the playing, one beat (0.625 seconds) behind, and before the
        // scaling, because it can change the peak.
        song.Mix.AddEcho(song.SamplesPerStep * 2, 0.25f, 3, 1600);
        song.Mix.ScalePeakTo(SoundBank.SongPeak);
        return song.Mix.ToClip("song_world3");
    }
}
