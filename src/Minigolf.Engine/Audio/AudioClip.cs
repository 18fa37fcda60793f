using Minigolf.Engine.Loop;

namespace Minigolf.Engine.Audio;

/// <summary>
/// A named sound: mono samples between -1 and 1 at a fixed sample rate. A clip may be made by
/// code on a worker thread while the game goes on, once the game's first frame is shown
/// (<see cref="MadeInBackground"/>) or from the first time it is wanted after that
/// (<see cref="MadeWhenWanted"/>): whatever needs its name, samples or length makes it at once
/// or waits for the worker making it, and <see cref="IsReady"/> tells whether that would wait.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples = [];
    private readonly string name = "";
    private readonly int sampleRate;
    // Made once, by whoever comes first: the worker or what needs the samples before it is done.
    private readonly Lazy<AudioClip>? made;
    private Task? making;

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
    /// A clip that the given code makes on a worker thread once the first frame is shown. A
    /// failure of the code comes out where the clip is first used.
    /// </summary>
    public static AudioClip MadeInBackground(Func<AudioClip> make)
    {
        var clip = new AudioClip(make);
        clip.StartMaking();
        return clip;
    }

    /// <summary>
    /// A clip that the given code makes on a worker thread from the first time anything asks
    /// about it (<see cref="IsReady"/> included): a sound that may never be played costs nothing.
    /// </summary>
    public static AudioClip MadeWhenWanted(Func<AudioClip> make) => new(make);

    /// <summary>True once the samples are there: using the clip then never waits. Asking starts the making of a clip made when wanted.</summary>
    public bool IsReady
    {
        get
        {
            if (made == null || made.IsValueCreated) return true;
            StartMaking();
            return making!.IsCompleted;
        }
    }

    // While the window opens, a thread taking fresh memory slows the opening (making the sounds
    // then cost about 20 ms of start-up), and the first picture needs no sound: the worker starts
    // once the first frame is shown. Two callers at once may both start one; the clip is made once.
    private void StartMaking()
    {
        if (making != null) return;
        var lazy = made!;
        Interlocked.CompareExchange(ref making, FirstFrame.Then(() => lazy.Value), null);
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
