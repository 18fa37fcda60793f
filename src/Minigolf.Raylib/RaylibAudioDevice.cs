using System.Runtime.InteropServices;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// Sound through Raylib. Each clip is loaded once; every source gets its own alias of it, so
/// two sources can play the same clip with their own volume and pitch. A looping source plays
/// from a music stream, which wraps round inside the mixer and so repeats without a gap.
/// A clip still being made in the background starts in the first frame after it is done, and
/// so does a song whose stream is still being encoded on a worker thread, so that no frame
/// waits for either. Without a sound device every call does nothing and the game
/// plays silently.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly Dictionary<AudioClip, Task<NativeWav>> wavs = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> waiting = new();
    private bool disposed;

    public RaylibAudioDevice(GameLog log)
    {
        using (QuietNativeErrors.Begin())
        {
            // Raylib's own warning about a missing device goes the same way: the log line below says it.
            SetTraceLogLevel(TraceLogLevel.Error);
            InitAudioDevice();
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
        IsReady = IsAudioDeviceReady();
        if (!IsReady) log.Info("No sound device: playing silently");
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
                if (voice.Streamed && IsMusicStreamPlaying(voice.Music)) count++;
            return count;
        }
    }

    public void Play(AudioSource source)
    {
        if (!IsReady || disposed || source.Clip is not { } clip) return;
        if (!CanStart(source, clip))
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
            // Stopping first rewinds the stream, so the song starts from its beginning.
            StopMusicStream(voice.Music);
            PlayMusicStream(voice.Music);
        }
        else PlaySound(voice.Alias);
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (!IsReady || disposed || !voices.TryGetValue(source, out var voice)) return;
        if (voice.Streamed) StopMusicStream(voice.Music);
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
            if (voice.Streamed && IsMusicStreamPlaying(voice.Music))
                UpdateMusicStream(voice.Music);
    }

    // A source whose sound ended while its clip was still being made stays silent.
    private void StartWhatIsMade()
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var source = waiting[i];
            if (source.Clip is not { } clip || !CanStart(source, clip)) continue;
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
        foreach (var wav in wavs.Values) NativeMemory.Free(wav.Result.Data);
        voices.Clear();
        sounds.Clear();
        wavs.Clear();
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
        if (streamed)
        {
            var wav = WavOf(clip).Result;
            fixed (byte* fileType = ".wav\0"u8)
                voice.Music = LoadMusicStreamFromMemory((sbyte*)fileType, wav.Data, wav.Size);
            voice.Music.Looping = true;
        }
        else voice.Alias = LoadSoundAlias(SoundOf(clip));
        voices[source] = voice;
        return voice;
    }

    private static void Apply(Voice voice, AudioSource source)
    {
        if (voice.Streamed)
        {
            SetMusicVolume(voice.Music, source.AudibleVolume);
            SetMusicPitch(voice.Music, source.Pitch);
        }
        else
        {
            SetSoundVolume(voice.Alias, source.AudibleVolume);
            SetSoundPitch(voice.Alias, source.Pitch);
        }
    }

    private static void Unload(Voice voice)
    {
        if (voice.Streamed) UnloadMusicStream(voice.Music);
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

    // A song plays from its stream, which is encoded on a worker thread the first time it is asked for.
    private bool CanStart(AudioSource source, AudioClip clip) => clip.IsReady && (!source.Loop || WavOf(clip).IsCompleted);

    // A music stream reads its file while it plays: the bytes live in native memory until the device closes.
    private Task<NativeWav> WavOf(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var wav)) return wav;
        wav = Task.Run(() =>
        {
            var size = WavEncoding.EncodedSize(clip);
            var data = (byte*)NativeMemory.Alloc((nuint)size);
            WavEncoding.Encode(clip, new Span<byte>(data, size));
            return new NativeWav(data, size);
        });
        wavs[clip] = wav;
        return wav;
    }

    private readonly struct NativeWav(byte* data, int size)
    {
        public byte* Data { get; } = data;
        public int Size { get; } = size;
    }

    private sealed class Voice(AudioClip clip, bool streamed)
    {
        public AudioClip Clip { get; } = clip;
        public bool Streamed { get; } = streamed;
        public Sound Alias;
        public Music Music;
    }
}
