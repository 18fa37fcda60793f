namespace Minigolf.Engine.Audio;

/// <summary>Where audio sources make sound. Game logic never asks it anything back.</summary>
public interface IAudioDevice
{
    /// <summary>Called once per frame with the real time since start, to keep streams fed.</summary>
    void Pump(double unscaledTime);
}

/// <summary>No sound at all: headless runs and machines without a sound device.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Pump(double unscaledTime) { }
}
