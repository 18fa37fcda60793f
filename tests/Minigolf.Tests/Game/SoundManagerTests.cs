/*
 * Checks which source, clip, volume and song the SoundManager chooses, and how one manager lives
 * on across scenes. Most tests go through Running, which registers a scene built by AddManager,
 * loads it on a fresh HeadlessHost and steps once so that the manager has started. The clips are
 * silent and known by name, so the tests read the state of the audio sources and not any sound.
 * Tests that need a stored setting or a second scene set up the host themselves, because both have
 * to be in place before the load.
 */
using Minigolf.Engine.Audio;
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game;

public class SoundManagerTests
{
    /// <summary>
    /// Makes a silent clip at 1000 samples per second, so 0.2 seconds gives 200 samples; only its
    /// name and length matter here.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>A manager object as a scene builder sets it up: clips named after their fields, 1 s effects.</summary>
    private static SoundManager AddManager(Scene scene, string songPrefix = "song_world")
    {
        var go = scene.CreateObject("SoundManager");
        var manager = go.AddComponent<SoundManager>();
        // With a single clip in each list the random draw has one outcome, so tests can expect
        // "inHole" or "swing" by name.
        manager.inHole.Add(Clip("inHole", 1));
        manager.swings.Add(Clip("swing", 1));
        manager.hitWall = Clip("hitWall", 1);
        manager.waterSplash = Clip("waterSplash", 1);
        manager.gemCollect = Clip("gemCollect", 1);
        manager.fallTrou = Clip("fallTrou", 1);
        manager.doorOpen = Clip("doorOpen", 1);
        // The prefix lets a second manager carry songs that can be told from the first one's, and
        // 30 seconds keeps a song from ending during a test.
        manager.song_world1 = Clip(songPrefix + "1", 30);
        manager.song_world2 = Clip(songPrefix + "2", 30);
        manager.song_world3 = Clip(songPrefix + "3", 30);
        manager.sfxSource = go.AddComponent<AudioSource>();
        manager.sfx2Source = go.AddComponent<AudioSource>();
        manager.musicSource = go.AddComponent<AudioSource>();
        manager.musicSource.Loop = true;
        return manager;
    }

    private static (HeadlessHost Host, SoundManager Manager) Running(string sceneName = "MainMenu")
    {
        var host = new HeadlessHost();
        SoundManager? manager = null;
        // The scene is built during Load, so the manager is captured from inside the builder and
        // is null until then.
        host.Runtime.Scenes.Register(sceneName, scene => manager = AddManager(scene));
        host.Load(sceneName);
        // After this step the manager has started and chosen its song, which the tests of scene
        // names read at once.
        host.Step();
        return (host, manager!);
    }

    [Fact]
    public void Three_quick_effects_keep_the_first_and_let_the_third_cut_off_the_second()
    {
        // No step runs between the three calls, so each effect finds the earlier ones still
        // sounding: the first source is left alone and the second is taken over.
        var (_, sound) = Running();
        sound.PlaySFX(SfxNames.Water, 0.8f, true);
        sound.PlaySFX(SfxNames.Gem, 0.5f, false);
        sound.PlaySFX(SfxNames.Door, 1f, false);

        Assert.Equal("waterSplash", sound.sfxSource!.Clip!.Name);
        Assert.True(sound.sfxSource.IsPlaying);
        Assert.Equal("doorOpen", sound.sfx2Source!.Clip!.Name);
        Assert.True(sound.sfx2Source.IsPlaying);
    }

    [Fact]
    public void Once_the_first_source_is_free_it_plays_again_while_the_second_still_sounds()
    {
        var (host, sound) = Running();
        // Swapping the clip after the start works because PlaySFX takes it from the field when
        // called. The 0.2 second splash ends within the 20 steps, while the 1 second gem sound
        // does not.
        sound.waterSplash = Clip("waterSplash", 0.2);
        sound.PlaySFX(SfxNames.Water, 0.8f, false);
        sound.PlaySFX(SfxNames.Gem, 0.5f, false);
        host.Step(20);

        sound.PlaySFX(SfxNames.Fell, 1f, false);

        Assert.Equal("fallTrou", sound.sfxSource!.Clip!.Name);
        Assert.Equal("gemCollect", sound.sfx2Source!.Clip!.Name);
        Assert.True(sound.sfx2Source.IsPlaying);
    }

    /// <summary>
    /// The last two rows are names that match no effect: "Water" with a capital is not the same as
    /// SfxNames.Water, so case counts, and the empty name falls back to the wall hit as well.
    /// </summary>
    [Theory]
    [InlineData(SfxNames.InHole, "inHole")]
    [InlineData(SfxNames.Swing, "swing")]
    [InlineData(SfxNames.HitWall, "hitWall")]
    [InlineData(SfxNames.Water, "waterSplash")]
    [InlineData(SfxNames.Gem, "gemCollect")]
    [InlineData(SfxNames.Fell, "fallTrou")]
    [InlineData(SfxNames.Door, "doorOpen")]
    [InlineData("Water", "hitWall")]
    [InlineData("", "hitWall")]
    public void Effect_names_choose_their_clip_and_unknown_names_play_the_wall_hit(string name, string clip)
    {
        var (_, sound) = Running();
        sound.PlaySFX(name, 0.7f, false);

        Assert.Equal(clip, sound.sfxSource!.Clip!.Name);
        Assert.Equal(0.7f, sound.sfxSource.Volume);
        // The last argument of PlaySFX turns the varied pitch on; with false the pitch stays at
        // exactly 1.
        Assert.Equal(1f, sound.sfxSource.Pitch);
        Assert.True(sound.sfxSource.IsPlaying);
    }

    [Fact]
    public void Clip_lists_are_drawn_from_end_to_end_and_pitch_varies_within_half_an_octave()
    {
        var (_, sound) = Running();
        sound.swings.Add(Clip("swing2", 1));
        var seen = new HashSet<string>();
        var pitches = new HashSet<float>();
        // Given even draws, 40 tries miss one of the two clips about twice in 2^40 runs.
        for (var i = 0; i < 40; i++)
        {
            sound.PlaySFX(SfxNames.Swing, 1f, true);
            seen.Add(sound.sfxSource!.Clip!.Name);
            pitches.Add(sound.sfxSource.Pitch);
            Assert.InRange(sound.sfxSource.Pitch, 0.5f, 1.5f);
            // Frees the first source for the next draw. Without it the next effect would go to the
            // second source and the loop would read an old clip and pitch.
            sound.sfxSource.Stop();
        }
        Assert.Equal(new HashSet<string> { "swing", "swing2" }, seen);
        Assert.True(pitches.Count > 10);
    }

    [Fact]
    public void Muted_effects_still_play_silently()
    {
        var (_, sound) = Running();
        sound.SwitchSFX(false);
        sound.PlaySFX(SfxNames.Gem, 0.5f, false);

        // Muting works on the source, not on the request: the sound runs on with its volume of 0.5
        // kept, which is why switching back on makes the same sound audible again without another
        // call.
        Assert.True(sound.sfxSource!.IsPlaying);
        Assert.Equal(0f, sound.sfxSource.AudibleVolume);
        Assert.True(sound.sfx2Source!.Mute);

        sound.SwitchSFX(true);
        Assert.Equal(0.5f, sound.sfxSource.AudibleVolume);
    }

    /// <summary>
    /// Only the final character counts, so "SP_12" gives song 2 and "SP_23" song 3; a name that
    /// ends in a letter gets song 1.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "song_world1")]
    [InlineData("EditorScene", "song_world1")]
    [InlineData("SP_1", "song_world1")]
    [InlineData("SP_2", "song_world2")]
    [InlineData("SP_3", "song_world3")]
    [InlineData("SP_12", "song_world2")]
    [InlineData("SP_23", "song_world3")]
    public void The_scene_where_the_manager_starts_gets_the_song_of_its_last_character(string sceneName, string song)
    {
        var (_, sound) = Running(sceneName);

        Assert.Equal(song, sound.musicSource!.Clip!.Name);
        Assert.True(sound.musicSource.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_scene_that_plays_a_world_is_named_for_its_song(int world)
    {
        // Ties the two makers of scene names to the rule that reads them: a changed name that no
        // longer gives its world number would quietly bring in the wrong song.
        Assert.Equal(world, SongChoice.WorldOf(WorldSceneBuilder.SceneName(world)));
        Assert.Equal(world, SongChoice.WorldOf(PracticePlay.SceneName(world)));
    }

    [Fact]
    public void With_music_off_the_song_is_assigned_but_silent_until_switched_on()
    {
        var host = new HeadlessHost();
        // Has to be stored before the scene loads, since the manager goes by it when it starts.
        host.Runtime.Records.SetString(RecordKeys.Music, RecordValues.Off);
        SoundManager? sound = null;
        host.Runtime.Scenes.Register("SP_3", scene => sound = AddManager(scene));
        host.Load("SP_3");
        host.Step();

        // The clip is set even while music is off, so that SwitchMusic(true) has a song to play.
        Assert.Equal("song_world3", sound!.musicSource!.Clip!.Name);
        Assert.False(sound.musicSource.IsPlaying);

        sound.SwitchMusic(true);
        Assert.True(sound.musicSource.IsPlaying);
        sound.SwitchMusic(false);
        Assert.False(sound.musicSource.IsPlaying);
    }

    [Fact]
    public void The_first_manager_outlives_scene_loads_and_a_later_one_removes_itself()
    {
        var host = new HeadlessHost();
        SoundManager? first = null, second = null;
        var laterRootStarted = false;
        host.Runtime.Scenes.Register("MainMenu", scene =>
        {
            first = AddManager(scene);
            // The manager leaves the scene's roots while they wake: the next root must wake all the same.
            scene.CreateObject("MainMenu").AddComponent<StartProbe>().OnStart = () => laterRootStarted = true;
        });
        // The other prefix shows whose songs are playing at the end, should the second manager
        // win.
        host.Runtime.Scenes.Register("SP_2", scene => second = AddManager(scene, "other_song"));
        host.Load("MainMenu");
        host.Step();
        Assert.True(laterRootStarted);
        // Being moved to the persistent scene is what saves the manager when its own scene is
        // replaced.
        Assert.Same(host.Runtime.Scenes.Persistent, first!.GameObject.Scene);

        host.Load("SP_2");
        host.Step();

        Assert.Same(first, SoundManager.Instance(host.Runtime));
        Assert.False(first.GameObject.IsDestroyed);
        Assert.True(second!.GameObject.IsDestroyed);
        // "SP_2" would choose song 2 for a manager starting there; the survivor does not start
        // again and keeps the song it had.
        Assert.Equal("song_world1", first.musicSource!.Clip!.Name);
        Assert.True(first.musicSource.IsPlaying);
    }

    [Fact]
    public void Every_game_has_its_own_manager()
    {
        var (hostA, a) = Running();
        var (hostB, b) = Running();

        // The instance is looked up per runtime, so two games side by side do not share one, and a
        // runtime that has loaded no scene gives null.
        Assert.Same(a, SoundManager.Instance(hostA.Runtime));
        Assert.Same(b, SoundManager.Instance(hostB.Runtime));
        Assert.Null(SoundManager.Instance(new HeadlessHost().Runtime));
    }

    /// <summary>
    /// Reports that Start was reached. The handler is assigned after AddComponent returns, so the
    /// probe relies on Start running later than that; with no handler it does nothing.
    /// </summary>
    private sealed class StartProbe : Component
    {
        public Action? OnStart;
        protected internal override void Start() => OnStart?.Invoke();
    }
}
