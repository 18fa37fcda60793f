namespace Minigolf.Engine.Audio;

/// <summary>No sound at all: headless runs and machines without a sound device.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Refresh(AudioSource source) { }
    public void Release(AudioSource source) { }
    public void Pump(double unscaledTime) { }
}
