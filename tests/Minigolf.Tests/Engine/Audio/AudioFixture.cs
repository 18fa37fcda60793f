using Minigolf.Engine;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Storage;

namespace Minigolf.Tests.Engine.Audio;

/// <summary>A runtime whose sound device writes down every call, stepped at 1/60 s per frame.</summary>
internal sealed class AudioFixture
{
    public const float Frame = 1f / 60f;

    public AudioFixture()
    {
        Runtime = new GameRuntime(GameLog.Captured(), RecordStore.InMemory(), Device, seed: 1);
        Loop = new GameLoop(Runtime);
    }

    public RecordingAudioDevice Device { get; } = new();
    public GameRuntime Runtime { get; }
    public GameLoop Loop { get; }

    /// <summary>A clip of silence lasting the given seconds at 1000 samples a second.</summary>
    public static AudioClip Clip(double seconds, string name = "clip") => new(name, new float[(int)Math.Round(seconds * 1000)], 1000);

    public AudioSource Source(AudioClip? clip = null)
    {
        var source = Runtime.Scenes.Active.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Loop.RunFrame(Frame, default(PointerSample));
    }

    /// <summary>Steps whole frames until at least the given real seconds have passed since now.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-9));
}

internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<string> Calls { get; } = new();
    public int Pumps { get; private set; }

    public void Play(AudioSource source) => Calls.Add($"play {source.GameObject.Name} {source.Clip} v{source.AudibleVolume} p{source.Pitch}");
    public void Stop(AudioSource source) => Calls.Add($"stop {source.GameObject.Name}");
    public void Refresh(AudioSource source) => Calls.Add($"refresh {source.GameObject.Name} v{source.AudibleVolume} p{source.Pitch}");
    public void Release(AudioSource source) => Calls.Add($"release {source.GameObject.Name}");
    public void Pump(double unscaledTime) => Pumps++;
}
