/*
 * Drives the game through its menus with clicks and checks what the player then sees: open holes,
 * medals, counters, labels and the loaded scene. Each test builds its own MenuGame, seeds records
 * first where it needs them, calls Start, and reads the results back from the scene and the record
 * store. Plays go out to a world scene, and leaving that scene is followed by one more Host.Step
 * before the menu is inspected. The sound test uses a real profile folder, because its settings
 * must outlive one game and be read by a second.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Game.Common;

namespace Minigolf.Tests.Game.Menus;

/// <summary>The game played as a player plays it: through the menus by clicks, and shots by dragging.</summary>
public class MenuLoopTests
{
    [Fact]
    public void A_hole_played_from_the_menu_shows_its_medal_there_and_opens_the_next_hole()
    {
        using var game = new MenuGame();
        game.Start();
        Assert.Equal("MainMenu", game.Scene.Name);
        Assert.False(game.IsOpen("1.2"));

        game.PlayHole("ButtonFirstWorld", "1.1");
        Assert.Equal("SP_1", game.Scene.Name);
        // The pick made in the menu must be used up by now: the key may not linger once the world
        // scene is running.
        Assert.False(game.Records.HasKey(RecordKeys.LevelPicked));
        Assert.Equal("1.1", game.LabelText(ObjectNames.HoleName));

        game.Click(ObjectNames.NextButton);
        Assert.Equal("1.2", game.LabelText(ObjectNames.HoleName));
        game.Click("ButtonIGMenu");
        game.Click(ObjectNames.QuitButton);
        game.Host.Step();

        Assert.Equal("MainMenu", game.Scene.Name);
        Assert.Equal(RecordValues.Gold, game.MedalShown("1.1"));
        Assert.True(game.IsOpen("1.2"));
        Assert.False(game.IsOpen("1.3"));
        Assert.Null(game.MedalShown("1.2"));
        // One finished hole moves only the second counter, to 01 of 18; that one is padded to two
        // digits, the first is not.
        Assert.Equal(("0/6", "01/18"), game.Counters(ObjectNames.WorldPanel(1)));
    }

    [Fact]
    public void Finishing_hole_1_18_returns_to_the_menu_with_world_2_open()
    {
        using var game = new MenuGame();
        // Medals on 1.1 to 1.17 leave 1.18 as the one hole still missing, so finishing it
        // completes world 1.
        MenuGame.Medals(game.Records, world: 1, upTo: 17, medal: RecordValues.Bronze);
        game.Start();
        Assert.False(game.IsOpen("2.1"));

        game.PlayHole("ButtonFirstWorld", "1.18");
        // After hole 18 there is no next hole in this world: the button leads to the world card,
        // and its Done button leads back to the menu.
        game.Click(ObjectNames.NextButton);
        game.Click("WorldCardDone");
        game.Host.Step();

        Assert.Equal("MainMenu", game.Scene.Name);
        Assert.True(game.IsOpen("2.1"));
        // A finished world opens just the first hole of the next one; 2.2 still waits for 2.1, and
        // world 3 for world 2.
        Assert.False(game.IsOpen("2.2"));
        Assert.False(game.IsOpen("3.1"));
        game.PlayHole("ButtonSecondWorld", "2.1");
        Assert.Equal("SP_2", game.Scene.Name);
    }

    [Fact]
    public void Sound_switched_off_in_the_menu_is_off_in_the_world_and_after_a_restart()
    {
        var profile = Directory.CreateTempSubdirectory("minigolf-profile-").FullName;
        try
        {
            // The block ends the first game before the same profile is opened again below.
            using (var game = new MenuGame(RecordStore.Open(profile, GameLog.Captured())))
            {
                game.Start();
                game.Click("ButtonSettings");
                game.Settle();
                game.Click("ButtonMusic");
                game.Click("ButtonSFX");
                Assert.Equal(("Music OFF", "SFX OFF"), (game.LabelText(ObjectNames.MusicLabel), game.LabelText(ObjectNames.SfxLabel)));
                game.Click("ButtonBackSettings");
                game.Settle();

                game.PlayHole("ButtonFirstWorld", "1.1");
                // Music off shows as a source that does not play, effects off as a muted source,
                // so the two are checked differently.
                Assert.False(game.Sound.musicSource!.IsPlaying);
                Assert.True(game.Sound.sfxSource!.Mute);
                Assert.Same(game.InGame.spr_musicOFF, game.InGame.buttonMusic!.GetComponent<Minigolf.Engine.Ui.Image>()!.Sprite);
                Assert.Same(game.InGame.spr_sfxOFF, game.InGame.buttonSFX!.GetComponent<Minigolf.Engine.Ui.Image>()!.Sprite);
            }

            // Disposed at the end of the try block, so before the finally block deletes the folder
            // it works on.
            using var restarted = new MenuGame(RecordStore.Open(profile, GameLog.Captured()));
            restarted.Start();
            Assert.Equal(("Music OFF", "SFX OFF"), (restarted.LabelText(ObjectNames.MusicLabel), restarted.LabelText(ObjectNames.SfxLabel)));
            Assert.False(restarted.Sound.musicSource!.IsPlaying);
            Assert.True(restarted.Sound.sfxSource!.Mute && restarted.Sound.sfx2Source!.Mute);
            // The first game finished 1.1 on the way, so the medal shows that progress was kept
            // along with the settings.
            Assert.Equal(RecordValues.Gold, restarted.MedalShown("1.1"));
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Fact]
    public void Erasing_all_progress_after_the_confirmation_locks_everything_again()
    {
        using var game = new MenuGame();
        MenuGame.Medals(game.Records, world: 1, upTo: 18);
        // World 1 complete and medals up to 2.4 make 2.5 the furthest open hole.
        MenuGame.Medals(game.Records, world: 2, upTo: 4, medal: RecordValues.Silver);
        game.Records.SetString(RecordKeys.Gem("1.8"), RecordValues.GemGot);
        game.Records.SetString(RecordKeys.Gem("2.9"), RecordValues.GemGot);
        game.Start();
        Assert.True(game.IsOpen("2.5"));
        Assert.Equal(1, game.GemMarkers("1.8"));

        game.Click("ButtonSettings");
        game.Settle();
        game.Click("ButtonResetAll");
        game.Settle();
        game.Click("ButtonYesReset");
        game.Settle();

        Assert.Empty(game.Records.Entries);
        for (var world = 1; world <= 3; world++)
            for (var hole = 1; hole <= 18; hole++)
            {
                var key = $"{world}.{hole}";
                // Both sides are compared as booleans, so 1.1 must be open and the other 53 holes
                // must be closed.
                Assert.True(game.IsOpen(key) == (key == "1.1"), $"hole {key} should {(key == "1.1" ? "" : "not ")}be open");
                Assert.Null(game.MedalShown(key));
                Assert.Equal(0, game.GemMarkers(key));
            }
        Assert.Equal(("0/6", "00/18"), game.Counters(ObjectNames.WorldPanel(1)));
        Assert.Equal(("0/6", "00/18"), game.Counters(ObjectNames.WorldPanel(2)));
        Assert.Equal("Closing", game.Animator("MessageBoxReset").CurrentStateName);
        Assert.Equal(new System.Numerics.Vector2(0f, 720f), game.ScreenPosition("MessageBoxReset"));
    }
}
