/*
 * Checks when an AudioSource counts as playing and which calls it makes to the sound device.
 * AudioFixture runs the game loop at 60 frames a second over a device that only writes calls down,
 * so the end of a clip comes from counted time and not from real sound. Wait turns seconds into
 * whole frames, rounding up, and tests look at IsPlaying just before and just after the expected
 * end. Device lines give the source's name, its clip, the audible volume after v and the pitch
 * after p.
 */
using Minigolf.Engine.Audio;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is 0.5 s long, so pitch 2 gives 0.5 / 2 = 0.25 s and pitch 0.5 gives 1 s.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.5)]
    [InlineData(2.0, 0.25)]
    [InlineData(0.5, 1.0)]
    public void A_clip_plays_for_its_length_divided_by_the_pitch(float pitch, double seconds)
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5));
        source.Pitch = pitch;
        source.Play();

        // The last 0.05 s is three frames. At pitch 1 the source still plays after 27 frames and
        // has ended after 30.
        audio.Wait(seconds - 0.05);
        Assert.True(source.IsPlaying);
        audio.Wait(0.05);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Real_time_counts_so_a_frozen_game_does_not_hold_a_sound()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5));
        // A time scale of 0 stops game time, but the 30 frames still count as half a second for
        // the sound.
        audio.Runtime.Time.TimeScale = 0f;
        source.Play();

        audio.Wait(0.5);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_while_playing_slows_only_the_rest_of_the_clip()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1.0));
        source.Play();
        audio.Wait(0.5);

        source.Pitch = 0.5f;     // the remaining half second of clip now takes a whole second

        // The end moves to 0.5 s + 0.5 / 0.5 = 1.5 s after Play, so it falls 60 frames after the
        // change: 57 here and 3 more below.
        audio.Wait(0.95);
        Assert.True(source.IsPlaying);
        audio.Wait(0.05);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_starts_over_from_the_beginning()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5));
        source.Play();
        audio.Wait(0.4);

        // The two waits add up to 0.8 s, more than the clip's 0.5 s, so it still plays only if
        // this call restarts the count. The device gets a second play with no stop between.
        source.Play();
        audio.Wait(0.4);

        Assert.True(source.IsPlaying);
        Assert.Equal(["play speaker clip v1 p1", "play speaker clip v1 p1"], audio.Device.Calls);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_and_a_muted_one_still_plays()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5));
        source.Loop = true;
        source.Mute = true;
        source.Play();

        // Three seconds is six times the clip's length.
        audio.Wait(3);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_set_while_playing_counts_from_the_next_play()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5));
        source.Play();
        // The play under way keeps the end it had when it started; only the next Play takes up
        // Loop.
        source.Loop = true;

        audio.Wait(1);
        Assert.False(source.IsPlaying);

        source.Play();
        audio.Wait(1);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Another_clip_stops_the_source_and_the_same_clip_leaves_it_playing()
    {
        var audio = new AudioFixture();
        // Ten seconds is long and no frames run, so the source cannot stop by running out.
        // Assigning the same clip again must be a no-op, with no call to the device.
        var song = AudioFixture.Clip(10, "song");
        var source = audio.Source(song);
        source.Play();

        source.Clip = song;
        Assert.True(source.IsPlaying);

        source.Clip = AudioFixture.Clip(10, "other");
        Assert.False(source.IsPlaying);
        Assert.Equal(["play speaker song v1 p1", "stop speaker"], audio.Device.Calls);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_with_an_empty_one()
    {
        var audio = new AudioFixture();
        var none = audio.Source();
        var empty = audio.Source(AudioFixture.Clip(0));
        // Looping must not make a clip with no samples count as playing.
        empty.Loop = true;

        none.Play();
        empty.Play();

        Assert.False(none.IsPlaying);
        Assert.False(empty.IsPlaying);
    }

    [Fact]
    public void The_device_hears_of_changes_only_while_the_source_plays()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5));
        source.Volume = 0.5f;                 // not playing yet: nothing to tell
        source.Play();
        // Muting makes the audible volume 0 but leaves Volume alone. The later pitch and volume
        // changes are still reported, both with v0.
        source.Mute = true;
        source.Pitch = 1.25f;
        source.Volume = 3f;                   // kept within 0..1
        source.Stop();
        source.Stop();                        // already stopped: nothing to tell
        audio.Runtime.Scenes.Active.Destroy(source.GameObject);
        // A frame runs after Destroy, so the release has reached the device before the calls are
        // compared; it also pumps the device.
        audio.Step(1);

        Assert.Equal(
            [
                "play speaker clip v0.5 p1",
                "refresh speaker v0 p1",
                "refresh speaker v0 p1.25",
                "refresh speaker v0 p1.25",
                "stop speaker",
                "release speaker",
            ],
            audio.Device.Calls);
        Assert.Equal(1f, source.Volume);
        Assert.True(audio.Device.Pumps > 0);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_plays_on_its_own()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5));
        source.Play();

        var copy = audio.Runtime.Scenes.Active.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);

        // The source has played 0.3 s when the copy starts. After another 0.3 s the source is past
        // its 0.5 s end, while the copy is only 0.3 s in.
        audio.Wait(0.3);
        copy.Play();
        audio.Wait(0.3);
        Assert.False(source.IsPlaying);
        Assert.True(copy.IsPlaying);
        // The copy's play is still the last call although the source has run out since, so a clip
        // that ends by itself sends the device nothing.
        Assert.Equal("play speaker(Clone) clip v1 p1", audio.Device.Calls[^1]);
    }
}
