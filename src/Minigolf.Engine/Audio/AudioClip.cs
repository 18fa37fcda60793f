using Minigolf.Engine.Loop;

namespace Minigolf.Engine.Audio;

/// <summary>
/// A named sound: mono samples between -1 and 1 at a fixed sample rate. A clip may be made by
/// code later (<see cref="MadeLater"/>), on a worker thread while the game goes on: once a game
/// that holds it has shown its first frame (<see cref="MakeOnceShown"/>; a source playing it asks
/// that too). Whatever needs its name, samples or length before then makes it at once or waits
/// for the worker making it, and <see cref="IsReady"/> tells whether that would wait.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples = [];
    private readonly string name = "";
    private readonly int sampleRate;
    // Made once, by whoever comes first: a worker or what needs the samples before it is done.
    private readonly Lazy<AudioClip>? made;
    // The first frame the making was last handed to, so that asking again starts no second worker.
    private FirstFrame? makingAfter;
    // A worker has finished trying: the samples are there, or using the clip tells why not.
    private volatile bool tried;

    /// <summary>Takes the samples as they are (no copy); nobody may change them afterwards.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    private AudioClip(Func<AudioClip> make) => made = new Lazy<AudioClip>(make);

    /// <summary>
    /// A clip that the given code makes once it is handed to a game's first frame, or where it is
    /// first used, whichever comes first: a sound that is never wanted costs nothing. A failure
    /// of the code comes out where the clip is first used.
    /// </summary>
    public static AudioClip MadeLater(Func<AudioClip> make) => new(make);

    /// <summary>True once the samples are there: using the clip then never waits. Asking starts nothing.</summary>
    public bool IsReady => made == null || made.IsValueCreated || tried;

    /// <summary>
    /// Has a clip made later made on a worker thread once that first frame is shown (at once if
    /// it is). Games that share a clip may each hand it to their own first frame; it is made once.
    /// </summary>
    // While the window opens, a thread taking fresh memory slows the opening (making the sounds
    // then cost about 20 ms of start-up), and the first picture needs no sound.
    public void MakeOnceShown(FirstFrame first)
    {
        if (made == null || made.IsValueCreated || Interlocked.Exchange(ref makingAfter, first) == first) return;
        var lazy = made;
        first.Then(() =>
        {
            try { return lazy.Value; }
            finally { tried = true; }
        });
    }

    public string Name => Made.name;
    public ReadOnlySpan<float> Samples => Made.samples;

    /// <summary>Samples per second, usually 22050 or 44100.</summary>
    public int SampleRate => Made.sampleRate;

    public int SampleCount => Made.samples.Length;

    /// <summary>Duration at pitch 1, in seconds.</summary>
    public double Length => (double)SampleCount / SampleRate;

    // The clip that holds the samples: this one, or the one the code made (made here if no worker has started on it).
    private AudioClip Made => made == null ? this : made.Value;

    // Never waits, and never starts any work: a clip not made yet says so.
    public override string ToString() => made == null || made.IsValueCreated ? Name : "(a clip not made yet)";
}
