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
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_looping_song_plays_at_once_and_an_effect_waits_for_its_length()
    {
        using var gate = new ManualResetEventSlim();
        var song = Gated(gate, "song", seconds: 2);
        var audio = new AudioFixture();
        var source = audio.Source(song);
        source.Loop = true;

        Assert.False(song.IsReady);
        Returns(() =>
        {
            source.Play();
            Assert.True(source.IsPlaying);
            audio.Step(3);
        });
        Assert.Single(audio.Device.Calls, call => call.StartsWith("play speaker", StringComparison.Ordinal));
        Assert.False(song.IsReady);

        gate.Set();
        Assert.Equal("song", song.Name);
        Assert.Equal(2.0, song.Length);
        Assert.True(song.IsReady);
    }

    [Fact]
    public void The_sound_device_starts_a_clip_once_it_is_made_without_holding_a_frame()
    {
        using var gate = new ManualResetEventSlim();
        var song = Gated(gate, "song", seconds: 1);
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
            music.Volume = 0.5f;
            loop.RunFrame(1f / 60f, default(PointerSample));
        });
        Assert.Equal(0, device.StreamsPlaying);
        gate.Set();
        // Once made, the song starts streaming in the next frame.
        for (var frame = 0; frame < 600 && device.IsReady && device.StreamsPlaying == 0; frame++)
        {
            Thread.Sleep(5);
            loop.RunFrame(1f / 60f, default(PointerSample));
        }
        Assert.True(music.IsPlaying);
        Assert.Equal(device.IsReady ? 1 : 0, device.StreamsPlaying);
    }

    [Fact]
    public void A_clip_made_when_wanted_is_made_once_from_the_first_question_on()
    {
        var made = 0;
        var clip = AudioClip.MadeWhenWanted(() =>
        {
            Interlocked.Increment(ref made);
            return AudioFixture.Clip(0.5, "song_world2");
        });
        Thread.Sleep(50);
        Assert.Equal("(a clip not made yet)", clip.ToString());
        Assert.Equal(0, made);

        _ = clip.IsReady;
        Assert.Equal(0.5, clip.Length);
        Assert.Equal(("song_world2", 1), (clip.ToString(), made));
    }

    [Fact]
    public void A_clip_made_in_background_is_made_once_without_being_asked_after_a_frame_is_shown()
    {
        var made = 0;
        new GameLoop(new GameRuntime(GameLog.Captured(), RecordStore.InMemory(), new SilentAudioDevice(), seed: 1)).RunFrame(1f / 60f, default(PointerSample));
        var clip = AudioClip.MadeInBackground(() =>
        {
            Interlocked.Increment(ref made);
            return AudioFixture.Clip(0.5, "swing1");
        });

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clip.ToString() != "swing1" && clock.Elapsed < Hang) Thread.Sleep(5);
        Assert.Equal(0.5, clip.Length);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_failure_while_making_a_clip_comes_out_where_it_is_used()
    {
        var clip = AudioClip.MadeInBackground(() => throw new InvalidOperationException("no such note"));

        var e = Assert.Throws<InvalidOperationException>(() => clip.SampleCount);
        Assert.Equal("no such note", e.Message);
    }

    private static AudioClip Gated(ManualResetEventSlim gate, string name, double seconds) => AudioClip.MadeInBackground(() =>
    {
        gate.Wait();
        return AudioFixture.Clip(seconds, name);
    });

    private static void Returns(Action action)
    {
        var run = Task.Run(action);
        Assert.True(run.Wait(Hang), "the call waited for a clip still being made");
    }
}
