using Minigolf.Engine;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Common.Sound;

/// <summary>
/// The one place that plays sound: effects by name on two sources, the song of the current
/// scene, and the effects' mute switch. The first manager of a game stays for the whole run,
/// kept across scene loads; any later one removes its own object.
/// </summary>
public sealed class SoundManager : Component
{
    public List<AudioClip> inHole = new();
    public List<AudioClip> swings = new();
    public AudioClip? hitWall;
    public AudioClip? waterSplash;
    public AudioClip? gemCollect;
    public AudioClip? fallTrou;
    public AudioClip? doorOpen;

    /// <summary>The click of a menu or panel button.</summary>
    public AudioClip? buttonClick;
    public AudioClip? song_world1;
    public AudioClip? song_world2;
    public AudioClip? song_world3;
    public AudioSource? sfxSource;
    public AudioSource? sfx2Source;
    public AudioSource? musicSource;

    /// <summary>The manager registered in this game, or null before the first one woke.</summary>
    public static SoundManager? Instance(GameRuntime runtime) => runtime.Services.Get<SoundManager>();

    private bool IsRegistered => Instance(Runtime) == this;

    protected override void Awake()
    {
        var registered = Instance(Runtime);
        if (registered != null && registered != this && !registered.GameObject.IsDestroyed)
        {
            Scene.Destroy(GameObject);
            return;
        }
        Runtime.Services.Add(this);
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (IsRegistered) SelectMusic();
    }

    /// <summary>
    /// Plays an effect by name (one of <see cref="SfxNames"/>; any other name plays the wall hit)
    /// at a source volume where 1 is full, with the pitch drawn from 0.5 to 1.5 when pitchMod is set.
    /// </summary>
    public void PlaySFX(string clip, float volume, bool pitchMod)
    {
        var chosen = ClipFor(clip);
        var pitch = pitchMod ? Runtime.CosmeticRandom.Range(0.5f, 1.5f) : 1f;
        // Only the first source is asked: a second effect cuts off whatever the second source plays.
        var source = sfxSource is { IsPlaying: true } ? sfx2Source : sfxSource;
        if (source == null || chosen == null) return;
        source.Clip = chosen;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }

    private AudioClip? ClipFor(string name) => name switch
    {
        SfxNames.InHole => Draw(inHole),
        SfxNames.Swing => Draw(swings),
        SfxNames.Water => waterSplash,
        SfxNames.Gem => gemCollect,
        SfxNames.Fell => fallTrou,
        SfxNames.Door => doorOpen,
        SfxNames.Click => buttonClick,
        _ => hitWall,
    };

    private AudioClip? Draw(List<AudioClip> clips) => clips.Count == 0 ? null : clips[Runtime.CosmeticRandom.Index(clips.Count)];

    /// <summary>Gives the music source the active scene's song and starts it when music is on.</summary>
    public void SelectMusic()
    {
        if (musicSource == null) return;
        var song = SongFor(Runtime.Scenes.Active.Name);
        // Another song stops the source; the same one goes on without a break (menu to editor).
        musicSource.Clip = song;
        if (!musicSource.IsPlaying && Runtime.Records.GetString(RecordKeys.Music, RecordValues.On) == RecordValues.On) musicSource.Play();
    }

    private AudioClip? SongFor(string sceneName) => SongChoice.WorldOf(sceneName) switch
    {
        2 => song_world2,
        3 => song_world3,
        _ => song_world1,
    };

    /// <summary>True starts the music source, false stops it.</summary>
    public void SwitchMusic(bool switched)
    {
        if (switched) musicSource?.Play();
        else musicSource?.Stop();
    }

    /// <summary>True unmutes both effect sources, false mutes them; a muted source goes on playing silently.</summary>
    public void SwitchSFX(bool switched)
    {
        if (sfxSource != null) sfxSource.Mute = !switched;
        if (sfx2Source != null) sfx2Source.Mute = !switched;
    }
}
