namespace Minigolf.Engine.Audio;

/// <summary>
/// A named sound: mono samples between -1 and 1 at a fixed sample rate. A clip may be made by
/// code on a worker thread while the game goes on, from now on (<see cref="MadeInBackground"/>)
/// or from the first time it is wanted (<see cref="MadeWhenWanted"/>): whatever needs its name,
/// samples or length then waits for the work, and <see cref="IsReady"/> tells whether that
/// would wait.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples = [];
    private readonly string name = "";
    private readonly int sampleRate;
    private readonly Lazy<Task<AudioClip>>? making;

    /// <summary>Takes the samples as they are (no copy); nobody may change them afterwards.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    private AudioClip(Func<AudioClip> make) => making = new Lazy<Task<AudioClip>>(() => Task.Run(make));

    /// <summary>
    /// A clip that the given code starts making on a worker thread now. A failure of the code
    /// comes out where the clip is first used.
    /// </summary>
    public static AudioClip MadeInBackground(Func<AudioClip> make)
    {
        var clip = new AudioClip(make);
        _ = clip.making!.Value;
        return clip;
    }

    /// <summary>
    /// A clip that the given code makes on a worker thread from the first time anything asks
    /// about it (<see cref="IsReady"/> included): a sound that may never be played costs nothing.
    /// </summary>
    public static AudioClip MadeWhenWanted(Func<AudioClip> make) => new(make);

    /// <summary>True once the samples are there: using the clip then never waits. Asking starts the making of a clip made when wanted.</summary>
    public bool IsReady => making == null || making.Value.IsCompleted;

    public string Name => Made.name;
    public ReadOnlySpan<float> Samples => Made.samples;

    /// <summary>Samples per second, usually 22050 or 44100.</summary>
    public int SampleRate => Made.sampleRate;

    public int SampleCount => Made.samples.Length;

    /// <summary>Duration at pitch 1, in seconds.</summary>
    public double Length => (double)SampleCount / SampleRate;

    // The clip that holds the samples: this one, or the one being made (waiting for it).
    private AudioClip Made => making == null ? this : making.Value.GetAwaiter().GetResult();

    // Never waits, and never starts any work: a clip not made yet says so.
    public override string ToString() => making == null || making.IsValueCreated && making.Value.IsCompleted ? Name : "(a clip not made yet)";
}
