/*
 * Checks that a record store which cannot write leads to a message in the main menu and not to a
 * failed game. One test starts with an unusable profile, the other breaks it while the menu is
 * open. Both put a plain file where the store needs a folder, then step frames and read the error
 * panel.
 */
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;
using Minigolf.Game.Common;
using Minigolf.Game.Menus;
using Minigolf.Tests.Engine.Storage;

namespace Minigolf.Tests.Game.Menus;

/// <summary>A profile the game cannot write: play goes on without saving, and the main menu tells the player once.</summary>
public class UnsavedProgressTests
{
    [Fact]
    public void A_profile_that_is_a_file_is_told_in_the_main_menu_once_a_game()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile");
        File.WriteAllText(profile, "not a folder");
        using var game = new MenuGame(RecordStore.Open(profile, GameLog.Captured())).Start();
        game.Host.Step();

        Assert.Equal(UnsavedProgress.Message, game.LabelText("TextErrorMessage"));
        Assert.Equal("Opening", game.Animator("PanelErrorMessage").CurrentStateName);

        // The 200 frames let the first opening pass, so an Opening state after the second Start
        // could only be a repeated message.
        game.Host.Step(200);
        game.Start();
        game.Host.Step(3);
        Assert.NotEqual("Opening", game.Animator("PanelErrorMessage").CurrentStateName);
    }

    [Fact]
    public void A_save_that_fails_while_the_menu_is_open_is_told_there()
    {
        using var folder = new TempFolder();
        var profile = folder.File("profile");
        using var game = new MenuGame(RecordStore.Open(profile, GameLog.Captured())).Start();
        game.Host.Step(3);
        Assert.NotEqual("Opening", game.Animator("PanelErrorMessage").CurrentStateName);

        // Deleting throws if the folder is missing, so this also shows that the store had made it.
        Directory.Delete(profile, recursive: true);
        File.WriteAllText(profile, "no longer a folder");
        game.Records.SetString(RecordKeys.Music, RecordValues.Off);
        game.Host.Step(2);

        Assert.Equal(UnsavedProgress.Message, game.LabelText("TextErrorMessage"));
    }
}
