using Minigolf.Engine.Audio;
using Minigolf.Engine.Audio.Synthesis;
using static Minigolf.Game.Common.Sound.SongInstruments;

namespace Minigolf.Game.Common.Sound;

/// <summary>World 1, the green hills: a cheerful G major tune at 110 beats a minute, plucked, with a light beat.</summary>
internal static class SongGreenHills
{
    private const string Chords =
        "G | D | Em | C | G | D | C D | G | " +
        "C | G | Am | D | C | G/B | Am D | G";

    // Eighth-note steps, one bar per line.
    private const string Tune =
        "B4/2 D5/2 G5/3 F#5 " +
        "A5/2 F#5/2 D5/4 " +
        "E5/2 G5/2 B5/2 A5 G5 " +
        "E5/4 -/2 D5 E5 " +
        "D5/2 B4/2 G4/2 B4 D5 " +
        "F#5/2 E5 D5 A4/4 " +
        "E5/2 G5/2 F#5/2 A5/2 " +
        "G5/6 -/2 " +
        "E5 F#5 G5/2 E5/2 C5/2 " +
        "D5/2 G5/2 B5/4 " +
        "C6/2 B5 A5 E5/4 " +
        "F#5/2 A5/2 D6/2 C6/2 " +
        "B5/2 G5/2 E5/2 G5/2 " +
        "D5/2 G5 A5 B5/4 " +
        "C6/2 A5/2 F#5/2 A5/2 " +
        "G5/4 D5/2 B4/2";

    public static AudioClip Render(NoiseSource noise)
    {
        var song = new SongGrid(SoundBank.SampleRate, beatsPerMinute: 110, stepsPerBeat: 2, beatsPerBar: 4, bars: 16);
        song.Play(Pluck, Tune, 0.55f, legato: 0.95);
        foreach (var chord in ChordChart.Parse(Chords, song.StepsPerBar))
        {
            // Bass: root and fifth on the beats, the octave on the third beat of a whole bar.
            var root = ChordChart.InWindow([ChordNames.Bass(chord.Symbol, 2)], 40)[0];
            for (var beat = 0; beat < chord.Length; beat += 2)
            {
                var key = (beat / 2 % 2 == 1) ? root + 7 : beat == 4 ? root + 12 : root;
                song.Play(PluckBass, [new ScoreNote(chord.Step + beat, 2, key)], 0.7f, legato: 0.8);
            }
            // Chords: short strums on the off-beats.
            var voicing = ChordChart.InWindow(ChordNames.Tones(chord.Symbol, 4), 62);
            for (var step = chord.Step + 1; step < chord.Step + chord.Length; step += 2)
                foreach (var key in voicing)
                    song.Play(Pluck, [new ScoreNote(step, 1, key)], 0.13f, legato: 0.4);
        }
        song.EveryBar("x...x...", at => Kick(song.Mix, at, 0.55f));
        song.EveryBar("..x...x.", at => Snap(song.Mix, at, noise, 0.2f));
        song.EveryBar(".x.x.x.x", at => Shaker(song.Mix, at, noise, 0.12f));
        song.Mix.AddEcho(song.SamplesPerStep * 3, 0.18f, 2, 2500);
        song.Mix.ScalePeakTo(SoundBank.SongPeak);
        return song.Mix.ToClip("song_world1");
    }
}
