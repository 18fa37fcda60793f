namespace Minigolf.Engine.Audio;

/// <summary>
/// Where audio sources make sound. Sources tell it what they do; it never tells them anything
/// back, so the game behaves the same with a sound card, without one, and headless.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts the source's clip from the beginning, dropping what the source was playing.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>The volume, pitch or mute flag of a playing source changed.</summary>
    void Refresh(AudioSource source);

    /// <summary>The source is gone (disabled or destroyed): free whatever was kept for it.</summary>
    void Release(AudioSource source);

    /// <summary>Called once per frame with the real time since start, to keep streams fed.</summary>
    void Pump(double unscaledTime);
}
