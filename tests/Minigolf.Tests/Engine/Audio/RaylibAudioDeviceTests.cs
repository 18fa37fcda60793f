/*
 * Drives the Raylib sound device through a game loop with one looping and two one-shot sources,
 * and checks the log and the playing state. The sources keep their own time, so the expected
 * playing states are the same with or without a sound card; only the log differs.
 */
using Minigolf.Engine;
using Minigolf.Engine.Audio;
using Minigolf.Engine.Input;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Storage;
using Minigolf.Raylib;

namespace Minigolf.Tests.Engine.Audio;

// Raylib is one native library per process: its audio and its window must never start at once.
[Collection(Minigolf.Tests.Window.WindowCollection.Name)]
public class RaylibAudioDeviceTests
{
    // Runs on any machine: with a sound card the calls reach Raylib, without one they do nothing.
    [Fact]
    public void Sources_play_through_the_device_or_silently_after_one_log_line()
    {
        var log = GameLog.Captured();
        using var device = new RaylibAudioDevice(log);
        var runtime = new GameRuntime(log, RecordStore.InMemory(), device, seed: 1);
        var loop = new GameLoop(runtime);
        // 2205 samples at 22050 a second last 0.1 s.
        var quiet = new AudioClip("quiet", new float[2205], 22050);
        var effect = runtime.Scenes.Active.CreateObject("effect").AddComponent<AudioSource>();
        var music = runtime.Scenes.Active.CreateObject("music").AddComponent<AudioSource>();
        var second = runtime.Scenes.Active.CreateObject("second").AddComponent<AudioSource>();
        effect.Clip = quiet;
        second.Clip = quiet;
        music.Clip = quiet;
        music.Loop = true;

        effect.Play();
        second.Play();
        music.Play();
        effect.Volume = 0.5f;
        second.Pitch = 1.5f;
        music.Mute = true;
        for (var i = 0; i < 20; i++) loop.RunFrame(1f / 60f, default(PointerSample));
        // The 20 frames took a third of a second, so this one-shot has ended and must start again
        // to be playing at the end. Only one more frame follows, well short of 0.1 s.
        effect.Play();
        music.Stop();
        music.Play();
        runtime.Scenes.Active.Destroy(second.GameObject);
        loop.RunFrame(1f / 60f, default(PointerSample));

        // Without a device many calls are made, but only one line may be logged.
        Assert.Equal(device.IsReady ? [] : ["No sound device: playing silently"], log.Lines);
        Assert.True(music.IsPlaying);
        Assert.True(effect.IsPlaying);
    }
}
