using Minigolf.Engine.Audio;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Sound;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Every scene carries a sound manager object; the first one created stays for the whole run
/// and those of later scenes remove themselves.
/// </summary>
public static class SoundManagerBuilder
{
    /// <summary>
    /// The song's source volume: a backdrop that every effect, played at the volume its rule
    /// gives, stands clearly above (a wall from an ordinary bounce on, a swing from the softest).
    /// </summary>
    public const float MusicVolume = 0.16f;

    public static void Build(Scene scene, SoundBank sounds)
    {
        // The sounds wanted from the start are made once this game's first frame is shown.
        sounds.MakeOnceShown(scene.Runtime.FirstFrame);
        var go = scene.CreateObject("SoundManager");
        var manager = go.AddComponent<SoundManager>();
        manager.inHole = new List<AudioClip>(sounds.InHole);
        manager.swings = new List<AudioClip>(sounds.Swings);
        manager.hitWall = sounds.HitWall;
        manager.waterSplash = sounds.WaterSplash;
        manager.gemCollect = sounds.GemCollect;
        manager.fallTrou = sounds.FallTrou;
        manager.doorOpen = sounds.DoorOpen;
        manager.buttonClick = sounds.ButtonClick;
        manager.song_world1 = sounds.SongWorld1;
        manager.song_world2 = sounds.SongWorld2;
        manager.song_world3 = sounds.SongWorld3;
        manager.sfxSource = Source(scene, go, "SfxSource", loop: false, volume: 1f);
        manager.sfx2Source = Source(scene, go, "Sfx2Source", loop: false, volume: 1f);
        manager.musicSource = Source(scene, go, "MusicSource", loop: true, volume: MusicVolume);
    }

    private static AudioSource Source(Scene scene, GameObject parent, string name, bool loop, float volume)
    {
        var source = scene.CreateObject(name, default, parent.Transform).AddComponent<AudioSource>();
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
