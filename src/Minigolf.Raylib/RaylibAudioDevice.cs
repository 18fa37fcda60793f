using Minigolf.Engine.Audio;
using Minigolf.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// Sound through Raylib. Each clip is loaded once; every source gets its own alias of it, so
/// two sources can play the same clip with their own volume and pitch. A looping source plays
/// from an audio stream that is fed the clip's own samples a chunk at a time, wrapping round
/// at the end, so a song repeats without a gap and is never copied whole. A clip still being
/// made in the background starts in the first frame after it is done, so that no frame waits
/// for it. Without a sound device every call does nothing and the game plays silently.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // A chunk of a song, in samples: far more than the mixer takes between two frames.
    private const int SongChunk = 4096;

    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly float[] chunk = new float[SongChunk];
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> waiting = new();
    private bool disposed;

    public RaylibAudioDevice(GameLog log)
    {
        // Standard error is the whole process's: the game's own lines wait while it is held back.
        log.WhileHeld(static () =>
        {
            using (QuietNativeErrors.Begin())
            {
                // Raylib's own warning about a missing device goes the same way: the log line below says it.
                SetTraceLogLevel(TraceLogLevel.Error);
                InitAudioDevice();
                SetTraceLogLevel(TraceLogLevel.Warning);
            }
        });
        IsReady = IsAudioDeviceReady();
        if (!IsReady) log.Info("No sound device: playing silently");
        else SetAudioStreamBufferSizeDefault(SongChunk);
    }

    /// <summary>False when no sound device could be opened; nothing is then ever sent to Raylib.</summary>
    public bool IsReady { get; }

    /// <summary>Songs the mixer is playing now; for tests and diagnostics.</summary>
    internal int StreamsPlaying
    {
        get
        {
            var count = 0;
            foreach (var voice in voices.Values)
                if (voice.Streamed && IsAudioStreamPlaying(voice.Stream)) count++;
            return count;
        }
    }

    public void Play(AudioSource source)
    {
        if (!IsReady || disposed || source.Clip is not { } clip) return;
        if (!clip.IsReady)
        {
            if (!waiting.Contains(source)) waiting.Add(source);
            return;
        }
        waiting.Remove(source);
        Start(source, clip);
    }

    private void Start(AudioSource source, AudioClip clip)
    {
        var voice = VoiceFor(source, clip, streamed: source.Loop);
        Apply(voice, source);
        if (voice.Streamed)
        {
            // Stopping first empties the stream, so the song starts from its beginning.
            StopAudioStream(voice.Stream);
            voice.Position = 0;
            Feed(voice);
            PlayAudioStream(voice.Stream);
        }
        else PlaySound(voice.Alias);
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (!IsReady || disposed || !voices.TryGetValue(source, out var voice)) return;
        if (voice.Streamed) StopAudioStream(voice.Stream);
        else StopSound(voice.Alias);
    }

    public void Refresh(AudioSource source)
    {
        if (!IsReady || disposed || !voices.TryGetValue(source, out var voice)) return;
        Apply(voice, source);
    }

    public void Release(AudioSource source)
    {
        waiting.Remove(source);
        if (!IsReady || disposed || !voices.Remove(source, out var voice)) return;
        Unload(voice);
    }

    public void Pump(double unscaledTime)
    {
        if (!IsReady || disposed) return;
        StartWhatIsMade();
        foreach (var voice in voices.Values)
            if (voice.Streamed && IsAudioStreamPlaying(voice.Stream))
                Feed(voice);
    }

    // A source whose sound ended while its clip was still being made stays silent.
    private void StartWhatIsMade()
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var source = waiting[i];
            if (source.Clip is not { } clip || !clip.IsReady) continue;
            waiting.RemoveAt(i);
            if (source.IsPlaying) Start(source, clip);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!IsReady) return;
        foreach (var voice in voices.Values) Unload(voice);
        foreach (var sound in sounds.Values) UnloadSound(sound);
        voices.Clear();
        sounds.Clear();
        CloseAudioDevice();
    }

    private Voice VoiceFor(AudioSource source, AudioClip clip, bool streamed)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip && voice.Streamed == streamed) return voice;
            Unload(voice);
        }
        voice = new Voice(clip, streamed);
        if (streamed) voice.Stream = LoadAudioStream((uint)clip.SampleRate, 32, 1);
        else voice.Alias = LoadSoundAlias(SoundOf(clip));
        voices[source] = voice;
        return voice;
    }

    private static void Apply(Voice voice, AudioSource source)
    {
        if (voice.Streamed)
        {
            SetAudioStreamVolume(voice.Stream, source.AudibleVolume);
            SetAudioStreamPitch(voice.Stream, source.Pitch);
        }
        else
        {
            SetSoundVolume(voice.Alias, source.AudibleVolume);
            SetSoundPitch(voice.Alias, source.Pitch);
        }
    }

    private static void Unload(Voice voice)
    {
        if (voice.Streamed) UnloadAudioStream(voice.Stream);
        else UnloadSoundAlias(voice.Alias);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into the sound, so they need to stay put only for this call.
            sound = LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    // Fills the parts of the stream the mixer has played with what follows in the song, from its start again after its end.
    private void Feed(Voice voice)
    {
        var samples = voice.Clip.Samples;
        if (samples.Length == 0) return;
        while (IsAudioStreamProcessed(voice.Stream))
        {
            for (var i = 0; i < chunk.Length; i++)
            {
                chunk[i] = samples[voice.Position];
                if (++voice.Position == samples.Length) voice.Position = 0;
            }
            fixed (float* data = chunk) UpdateAudioStream(voice.Stream, data, chunk.Length);
        }
    }

    private sealed class Voice(AudioClip clip, bool streamed)
    {
        public AudioClip Clip { get; } = clip;
        public bool Streamed { get; } = streamed;
        public Sound Alias;
        public AudioStream Stream;
        public int Position;
    }
}
