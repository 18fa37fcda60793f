/*
 * Tests clips made by AudioClip.MadeLater, first under a playing source and then on their own.
 * Gated builds a clip whose maker blocks on an event, so the test decides when the making may
 * finish, and Returns runs the calls that must not block on another thread. The remaining tests
 * count runs of the maker, or let it throw, to see what sets the making off. Reading a clip's
 * length or sample count makes it and waits for it, so each test checks the unmade state before it
 * reads such a value.
 */
using Minigolf.Engine;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Storage;
using Minigolf.Raylib;

namespace Minigolf.Tests.Engine.Audio;

/// <summary>
/// Clips made on a worker thread: the game goes on while they are made. Each test holds the
/// making back behind a gate; a call that waited for the clip would never return, so each
/// step runs on its own thread with a generous limit that only a hang reaches.
/// </summary>
[Collection(Minigolf.Tests.Window.WindowCollection.Name)]
public class BackgroundClipTests
{
    /// <summary>
    /// Serves both as the limit on a call in Returns and as the limit on polling for the work after
    /// a first frame.
    /// </summary>
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_looping_song_plays_at_once_and_an_effect_waits_for_its_length()
    {
        // The gate is disposed when the test ends, so the maker must be past its wait by then;
        // reading the clip after Set sees to that.
        using var gate = new ManualResetEventSlim();
        var song = Gated(gate, "song", seconds: 2);
        var audio = new AudioFixture();
        var source = audio.Source(song);
        // A looping source does not stop at the end of the clip, so it can count as playing while
        // the length is still unknown.
        source.Loop = true;

        Assert.False(song.IsReady);
        Returns(() =>
        {
            source.Play();
            Assert.True(source.IsPlaying);
            audio.Step(3);
        });
        // Three frames give one play call, not one each. The device also writes the clip's text
        // into that call, so turning an unmade clip into text must not wait either.
        Assert.Single(audio.Device.Calls, call => call.StartsWith("play speaker", StringComparison.Ordinal));
        Assert.False(song.IsReady);

        gate.Set();
        // Right after Set the worker may still be busy, so IsReady is checked only once these
        // reads have waited for it. The length is 2000 samples at 1000 a second, which is 2.0.
        Assert.Equal("song", song.Name);
        Assert.Equal(2.0, song.Length);
        Assert.True(song.IsReady);
    }

    [Fact]
    public void The_sound_device_starts_a_clip_once_it_is_made_without_holding_a_frame()
    {
        using var gate = new ManualResetEventSlim();
        var song = Gated(gate, "song", seconds: 1);
        // The machine may have no usable sound output, so the checks below depend on the device's
        // IsReady.
        using var device = new RaylibAudioDevice(GameLog.Captured());
        var runtime = new GameRuntime(GameLog.Captured(), RecordStore.InMemory(), device, seed: 1);
        var loop = new GameLoop(runtime);
        var music = runtime.Scenes.Active.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = song;
        music.Loop = true;

        Returns(() =>
        {
            music.Play();
            loop.RunFrame(1f / 60f, default(PointerSample));
            // A change of volume between two frames must get by without the clip as well.
            music.Volume = 0.5f;
            loop.RunFrame(1f / 60f, default(PointerSample));
        });
        // Has to be read before the gate opens, while no stream can have started.
        Assert.Equal(0, device.StreamsPlaying);
        gate.Set();
        // Once made, the song starts streaming in the next frame.
        for (var frame = 0; frame < 600 && device.IsReady && device.StreamsPlaying == 0; frame++)
        {
            // At most 600 rounds of 5 ms give the worker three seconds or more. A frame has to run
            // in each round, because the device starts the stream from within one.
            Thread.Sleep(5);
            loop.RunFrame(1f / 60f, default(PointerSample));
        }
        Assert.True(music.IsPlaying);
        // Without a ready device the loop above ends at once and no stream is expected, though the
        // source still counts as playing.
        Assert.Equal(device.IsReady ? 1 : 0, device.StreamsPlaying);
    }

    [Fact]
    public void A_clip_made_later_waits_until_it_is_used_and_is_then_made_once()
    {
        var made = 0;
        var clip = AudioClip.MadeLater(() =>
        {
            // The maker may run on another thread than the test, so the count is raised
            // atomically.
            Interlocked.Increment(ref made);
            return AudioFixture.Clip(0.5, "song_world2");
        });
        Assert.False(clip.IsReady);
        // The pause gives a making that started too early time to show up in the count. The text
        // is asked for before the count is read, which proves that ToString does not start it.
        Thread.Sleep(50);
        Assert.Equal("(a clip not made yet)", clip.ToString());
        Assert.Equal(0, made);

        // This read sets off the making and waits for it: 500 samples at 1000 a second last 0.5 s.
        Assert.Equal(0.5, clip.Length);
        Assert.True(clip.IsReady);
        Assert.Equal(("song_world2", 1), (clip.ToString(), made));
    }

    [Fact]
    public void A_clip_handed_to_games_is_made_once_after_the_first_frame_of_one_of_them_and_no_other_game_starts_it()
    {
        var made = 0;
        var clip = AudioClip.MadeLater(() =>
        {
            Interlocked.Increment(ref made);
            return AudioFixture.Clip(0.5, "swing1");
        });
        var (idle, playing, other) = (Runtime(), Runtime(), Runtime());
        // The clip is tied to two games, and the first of them to show a frame starts the making.
        clip.MakeOnceShown(idle.FirstFrame);
        clip.MakeOnceShown(playing.FirstFrame);

        // A frame of a game that holds no part of it starts nothing, and tells no other game it was shown.
        new GameLoop(other).RunFrame(1f / 60f, default(PointerSample));
        Thread.Sleep(50);
        Assert.Equal(0, made);
        Assert.False(idle.FirstFrame.Shown.IsCompleted || playing.FirstFrame.Shown.IsCompleted);

        new GameLoop(playing).RunFrame(1f / 60f, default(PointerSample));
        // The making goes on after RunFrame has returned, so its end is polled for instead of
        // expected at once.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!playing.FirstFrame.WorkDone && clock.Elapsed < Hang) Thread.Sleep(5);
        Assert.True(clip.IsReady);
        // The idle game has run no frame, so its own work is still open although the clip is
        // already made.
        Assert.False(idle.FirstFrame.WorkDone);
        Assert.Equal(("swing1", 1), (clip.ToString(), made));
    }

    private static GameRuntime Runtime() => new(GameLog.Captured(), RecordStore.InMemory(), new SilentAudioDevice(), seed: 1);

    [Fact]
    public void A_failure_while_making_a_clip_comes_out_where_it_is_used()
    {
        var clip = AudioClip.MadeLater(() => throw new InvalidOperationException("no such note"));

        // Throws accepts only this exact type, so a failure wrapped in an AggregateException would
        // not pass.
        var e = Assert.Throws<InvalidOperationException>(() => clip.SampleCount);
        Assert.Equal("no such note", e.Message);
    }

    private static AudioClip Gated(ManualResetEventSlim gate, string name, double seconds) => AudioClip.MadeLater(() =>
    {
        gate.Wait();
        return AudioFixture.Clip(seconds, name);
    });

    private static void Returns(Action action)
    {
        // Wait gives false when the limit passes, and throws if the action itself failed, so a
        // failed assertion inside it still fails the test.
        var run = Task.Run(action);
        Assert.True(run.Wait(Hang), "the call waited for a clip still being made");
    }
}
