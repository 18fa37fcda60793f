/*
 * Checks the music and effects switches of the main menu: what the stored choices do at start,
 * what a press changes, and what is left after everything is erased. A switch touches three things
 * that must agree, namely the label, the sound source and the record, so the tests compare them
 * together. Most presses call the menu's handlers directly and look at the result without running
 * a frame, so the change has to be immediate.
 */
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Menus;

namespace Minigolf.Tests.Game.Menus;

/// <summary>The music and effects switches of the main menu, their labels and the stored choices.</summary>
public class MainMenuSoundTests
{
    /// <summary>
    /// No record counts as on. A value that is neither on nor off leaves both labels reading ON and
    /// the effects unmuted, but the song is not started.
    /// </summary>
    [Theory]
    [InlineData(RecordValues.On, RecordValues.On, "Music ON", "SFX ON", true, false)]
    [InlineData(RecordValues.Off, RecordValues.On, "Music OFF", "SFX ON", false, false)]
    [InlineData(RecordValues.On, RecordValues.Off, "Music ON", "SFX OFF", true, true)]
    [InlineData(null, null, "Music ON", "SFX ON", true, false)]
    [InlineData("loud", "quiet", "Music ON", "SFX ON", false, false)]
    public void The_stored_choices_are_applied_at_start(string? music, string? sfx, string musicLabel, string sfxLabel, bool playing, bool muted)
    {
        using var game = new MenuGame();
        // Null means no record at all, which is a different case from an unknown value.
        if (music != null) game.Records.SetString(RecordKeys.Music, music);
        if (sfx != null) game.Records.SetString(RecordKeys.Sfx, sfx);
        game.Start();
        Assert.Equal((musicLabel, sfxLabel), (game.LabelText(ObjectNames.MusicLabel), game.LabelText(ObjectNames.SfxLabel)));
        Assert.Equal(playing, game.Sound.musicSource!.IsPlaying);
        Assert.Equal(muted, game.Sound.sfxSource!.Mute);
        Assert.Equal(muted, game.Sound.sfx2Source!.Mute);
    }

    [Fact]
    public void The_music_button_stops_and_starts_the_song_and_stores_the_choice()
    {
        using var game = new MenuGame().Start();
        game.Menu.ClicOnMusicButton();
        Assert.False(game.Sound.musicSource!.IsPlaying);
        Assert.Equal(("Music OFF", RecordValues.Off), (game.LabelText(ObjectNames.MusicLabel), game.Records.GetString(RecordKeys.Music)));

        game.Menu.ClicOnMusicButton();
        Assert.True(game.Sound.musicSource.IsPlaying);
        // Switching on sets the clip too: the main menu plays the song of world 1.
        Assert.Same(game.Sound.song_world1, game.Sound.musicSource.Clip);
        Assert.Equal(("Music ON", RecordValues.On), (game.LabelText(ObjectNames.MusicLabel), game.Records.GetString(RecordKeys.Music)));
    }

    [Fact]
    public void A_music_label_reading_anything_but_music_on_switches_music_on()
    {
        using var game = new MenuGame().Start();
        // The song is stopped first, so that only the press can account for it playing afterwards.
        game.Sound.musicSource!.Stop();
        // The label's text decides which way the switch goes: only the exact "music on" text turns
        // the music off, and any other text turns it on.
        game.Component<Label>(ObjectNames.MusicLabel).Text = "Music?";
        game.Menu.ClicOnMusicButton();
        Assert.True(game.Sound.musicSource.IsPlaying);
        Assert.Equal(("Music ON", RecordValues.On), (game.LabelText(ObjectNames.MusicLabel), game.Records.GetString(RecordKeys.Music)));
    }

    [Fact]
    public void Switching_effects_on_plays_a_swing_as_a_sample()
    {
        using var game = new MenuGame().Start();
        game.Menu.ClicOnSFXButton();
        Assert.True(game.Sound.sfxSource!.Mute);
        // Switching off is silent; the sample belongs to switching on.
        Assert.False(game.Sound.sfxSource.IsPlaying);
        Assert.Equal(("SFX OFF", RecordValues.Off), (game.LabelText(ObjectNames.SfxLabel), game.Records.GetString(RecordKeys.Sfx)));

        game.Menu.ClicOnSFXButton();
        Assert.False(game.Sound.sfxSource.Mute || game.Sound.sfx2Source!.Mute);
        Assert.True(game.Sound.sfxSource.IsPlaying);
        // Which swing is played is left open; it only has to be one of the list, at full volume.
        Assert.Contains(game.Sound.sfxSource.Clip!, game.Sound.swings);
        Assert.Equal(1f, game.Sound.sfxSource.Volume);
        Assert.Equal(("SFX ON", RecordValues.On), (game.LabelText(ObjectNames.SfxLabel), game.Records.GetString(RecordKeys.Sfx)));
    }

    [Fact]
    public void Erasing_everything_turns_music_and_effects_back_on_as_the_records_now_say()
    {
        using var game = new MenuGame().Start();
        // Both are switched off first, so that the reset has something to turn back on.
        game.Menu.ClicOnMusicButton();
        game.Menu.ClicOnSFXButton();

        game.Menu.ClicOnResetAllButton();
        game.Menu.ClicOnYesResetButton();
        game.Host.Step();

        // The choice is erased and not rewritten as on; the sound follows from a missing record
        // counting as on.
        Assert.False(game.Records.HasKey(RecordKeys.Music));
        Assert.True(game.Sound.musicSource!.IsPlaying);
        Assert.False(game.Sound.sfxSource!.Mute || game.Sound.sfx2Source!.Mute);
        Assert.Equal((MainMenu.MusicOnText, MainMenu.SfxOnText), (game.LabelText(ObjectNames.MusicLabel), game.LabelText(ObjectNames.SfxLabel)));

        // The switches go on from there: one press turns each off again.
        game.Menu.ClicOnMusicButton();
        game.Menu.ClicOnSFXButton();
        Assert.False(game.Sound.musicSource.IsPlaying);
        Assert.True(game.Sound.sfxSource.Mute);
    }
}
