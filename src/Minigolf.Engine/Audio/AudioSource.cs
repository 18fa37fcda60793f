using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Whether it is playing is worked out from the clip length, the
/// pitch and the real time since <see cref="Play"/>, never asked of the sound device, so the
/// game logic is identical with and without sound. A muted source goes on playing silently;
/// a looping one plays until stopped. Disabling the source or its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Pitch is kept within these bounds; 1 plays the clip as it was made.</summary>
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool mute;
    private bool playing;
    private bool playingLooped;
    private double segmentStart;
    private double positionAtSegmentStart;

    /// <summary>Giving a playing source another clip stops it; giving it the same clip changes nothing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            RefreshDevice();
        }
    }

    /// <summary>Speed and pitch together: 2 plays an octave higher in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var next = Math.Clamp(value, MinPitch, MaxPitch);
            if (playing)
            {
                // The part played so far keeps the old speed; the rest runs at the new one.
                var now = Now;
                positionAtSegmentStart += (now - segmentStart) * pitch;
                segmentStart = now;
            }
            pitch = next;
            RefreshDevice();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            RefreshDevice();
        }
    }

    /// <summary>Whether the next <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The volume the listener hears: 0 while muted.</summary>
    public float AudibleVolume => mute ? 0f : volume;

    public bool IsPlaying
    {
        get
        {
            if (!playing || clip is null) return false;
            // A looping song still being made is playing as far as the game can tell: asking it would wait.
            if (playingLooped) return !clip.IsReady || clip.SampleCount > 0;
            return positionAtSegmentStart + (Now - segmentStart) * pitch < clip.Length;
        }
    }

    /// <summary>
    /// Plays the clip from the beginning; a sound this source was playing is dropped. A source
    /// without a clip, or switched off with its object, stays silent.
    /// </summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled) return;
        playing = true;
        playingLooped = Loop;
        segmentStart = Now;
        positionAtSegmentStart = 0;
        // A clip made later that nothing has asked for yet (a song of a world not visited) is made from now on.
        clip.MakeOnceShown(Runtime.FirstFrame);
        Runtime.Audio.Play(this);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        Runtime.Audio.Stop(this);
    }

    protected internal override void OnDisable()
    {
        Stop();
        Runtime.Audio.Release(this);
    }

    // A copy starts silent: the sound of the original stays with the original.
    protected internal override void OnCloned() => playing = false;

    private double Now => Runtime.Time.UnscaledElapsed;

    private void RefreshDevice()
    {
        if (playing) Runtime.Audio.Refresh(this);
    }
}
