namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>
/// A looping song being written on a grid of steps: a whole number of bars, each step a whole
/// number of samples, so that the loop closes exactly and every bar starts on a sample.
/// </summary>
public sealed class SongGrid
{
    /// <param name="beatsPerMinute">The tempo; rounded so that a step is a whole number of samples.</param>
    /// <param name="stepsPerBeat">2 writes in eighths, 4 in sixteenths.</param>
    public SongGrid(int sampleRate, double beatsPerMinute, int stepsPerBeat, int beatsPerBar, int bars)
    {
        SamplesPerStep = (int)Math.Round(sampleRate * 60.0 / beatsPerMinute / stepsPerBeat);
        StepsPerBar = stepsPerBeat * beatsPerBar;
        Bars = bars;
        Mix = new MixBuffer(SamplesPerStep * StepsPerBar * bars, sampleRate, loops: true);
    }

    public MixBuffer Mix { get; }
    public int SamplesPerStep { get; }
    public int StepsPerBar { get; }
    public int Bars { get; }
    public int StepCount => StepsPerBar * Bars;
    public double StepSeconds => (double)SamplesPerStep / Mix.SampleRate;

    public int SampleAt(int step) => step * SamplesPerStep;

    /// <summary>Plays written notes; each sounds for its length times the legato (below 1 detaches the notes).</summary>
    public void Play(AdditiveVoice voice, IEnumerable<ScoreNote> notes, float level, double legato = 0.9)
    {
        foreach (var note in notes)
            voice.Play(Mix, SampleAt(note.Step), NoteNames.Frequency(note.KeyNumber), note.Length * StepSeconds * legato, level);
    }

    /// <summary>Plays a part written as <see cref="ScoreText"/>; it must fill the song exactly.</summary>
    public void Play(AdditiveVoice voice, string score, float level, double legato = 0.9)
    {
        var steps = ScoreText.StepCount(score);
        if (steps != StepCount) throw new FormatException($"a part of {steps} steps in a song of {StepCount}");
        Play(voice, ScoreText.Parse(score), level, legato);
    }

    /// <summary>Calls the hit at every step marked "x" in a one-bar pattern such as "x...x...", in every bar.</summary>
    public void EveryBar(string pattern, Action<int> hitAtSample)
    {
        if (pattern.Length != StepsPerBar) throw new FormatException($"a pattern of {pattern.Length} steps in bars of {StepsPerBar}");
        for (var bar = 0; bar < Bars; bar++)
            for (var s = 0; s < pattern.Length; s++)
                if (pattern[s] == 'x') hitAtSample(SampleAt(bar * StepsPerBar + s));
    }
}
