/*
 * Checks the steps that turn written music into samples: note names become key numbers, score and
 * chord text become spans on a grid of steps, and voices add notes to a mix buffer. Text that does
 * not parse or does not fill its grid must give a FormatException.
 */
using Minigolf.Engine.Audio;
using Minigolf.Engine.Audio.Synthesis;
using Minigolf.Game.Common.Sound;

namespace Minigolf.Tests.Engine.Audio;

public class SynthesisTests
{
    /// <summary>
    /// The key is 12 × (octave + 1) plus the semitones above C: C#5 is 72 + 1 = 73, Bb3 is 48 + 10
    /// = 58.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    public void Note_names_give_key_numbers(string name, int key) => Assert.Equal(key, NoteNames.KeyNumber(name));

    /// <summary>
    /// H is no note letter here, C has no octave, and x is no octave number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void A_wrong_note_name_is_a_format_error(string name) => Assert.Throws<FormatException>(() => NoteNames.KeyNumber(name));

    [Fact]
    public void A4_is_440_hz() => Assert.Equal(440.0, NoteNames.Frequency("A4"), 9);

    [Fact]
    public void Score_text_gives_notes_chords_and_rests_on_the_step_grid()
    {
        // A number after the slash is the length in steps, 1 if left out; plus joins a chord and a
        // dash rests. The chord starts at 3 and lasts 4, the rest takes 7 and 8, so A4 falls on 9
        // and the score is 10 steps long.
        const string score = "E5/2 G5 C5+E5/4 -/2 A4";

        Assert.Equal(
            [new ScoreNote(0, 2, 76), new ScoreNote(2, 1, 79), new ScoreNote(3, 4, 72), new ScoreNote(3, 4, 76), new ScoreNote(9, 1, 69)],
            ScoreText.Parse(score));
        Assert.Equal(10, ScoreText.StepCount(score));
        Assert.Contains("'G5/0'", Assert.Throws<FormatException>(() => ScoreText.Parse("G5/0")).Message);
    }

    [Fact]
    public void A_chord_chart_shares_each_bar_among_its_chords()
    {
        // Two chords share a bar of 8 steps as 4 and 4. Three cannot split it into equal whole
        // steps, so they are refused.
        Assert.Equal(
            [new ChordSpan("G", 0, 8), new ChordSpan("Am", 8, 4), new ChordSpan("D7/F#", 12, 4)],
            ChordChart.Parse("G | Am D7/F#", 8));
        Assert.Throws<FormatException>(() => ChordChart.Parse("G A B", 8));
    }

    [Fact]
    public void Chord_symbols_give_their_tones_and_bass_and_fit_in_a_window()
    {
        Assert.Equal([62, 66, 69, 72], ChordNames.Tones("D7/F#", 4));
        Assert.Equal(42, ChordNames.Bass("D7/F#", 2));
        // Am in octave 5 is 81, 84, 88; whole octaves down to the window from 55 give 57, 60, 64.
        Assert.Equal([57, 60, 64], ChordChart.InWindow(ChordNames.Tones("Am", 5), 55));
    }

    [Fact]
    public void A_looping_buffer_wraps_what_runs_past_its_end_and_a_one_shot_drops_it()
    {
        var loop = new MixBuffer(10, 1000, loops: true);
        var once = new MixBuffer(10, 1000, loops: false);
        foreach (var buffer in new[] { loop, once })
        {
            // In the loop of 10 samples, 12 lands on 2 and -1 on 9.
            buffer.Add(12, 1f);
            buffer.Add(-1, 0.5f);
        }

        Assert.Equal([0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0.5f], loop.Samples.ToArray());
        Assert.Equal(new float[10], once.Samples.ToArray());
    }

    [Fact]
    public void The_echo_of_a_sound_at_the_end_of_a_loop_comes_back_at_its_start()
    {
        var loop = new MixBuffer(1000, 22050, loops: true);
        // The echo is due at 990 + 20 = 1010, which wraps to 10. The first 30 samples are summed,
        // with a margin around the gain of 0.5, in case the cutoff spreads the echo over several.
        loop.Add(990, 1f);

        loop.AddEcho(delay: 20, gain: 0.5f, repeats: 1, cutoff: 10000);

        var echo = 0f;
        for (var i = 0; i < 30; i++) echo += loop.Samples[i];
        Assert.InRange(echo, 0.3f, 0.7f);
    }

    [Fact]
    public void A_song_grid_is_whole_bars_of_whole_steps_and_refuses_a_part_that_does_not_fill_it()
    {
        var song = new SongGrid(22050, beatsPerMinute: 110, stepsPerBeat: 2, beatsPerBar: 4, bars: 2);

        // 22050 × 60 / 110 / 2 is 6013.6, rounded to 6014, and 2 bars of 4 beats of 2 steps make
        // 16 steps. The part below fills only 8 of them.
        Assert.Equal(6014, song.SamplesPerStep);
        Assert.Equal(6014 * 16, song.Mix.Length);
        var voice = new AdditiveVoice(new Partial(1, 1f));
        Assert.Throws<FormatException>(() => song.Play(voice, "C4/8", 1f));
    }

    [Fact]
    public void A_note_starts_and_ends_in_silence_at_its_pitch_and_leaves_out_partials_too_high_to_play()
    {
        var mix = new MixBuffer(22050, 22050, loops: false);
        var voice = new AdditiveVoice(new Partial(1, 1f), new Partial(40, 1f)) { Attack = 0.01, Release = 0.05 };

        voice.Play(mix, 0, 441, gate: 0.5, level: 0.5f);   // the 40th partial would be at 17640 Hz

        var s = mix.Samples;
        var crossings = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 != s[i] < 0) crossings++;
        // The note sounds for its 0.5 s gate plus 0.05 s release and crosses zero twice a cycle,
        // so about 485 times. The silent rest of the buffer adds none, since zero counts as not
        // negative.
        Assert.InRange(crossings, 2 * 441 * 0.55 - 4, 2 * 441 * 0.55 + 4);
        Assert.InRange(mix.Peak(), 0.49f, 0.5f);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
    }
}
