/*
 * Drives the in-game menu of a world scene in a headless game and checks the panel, the reset
 * text, the sound switches, restarting and leaving. World brings a game through the main menu to
 * the first hole, and the music test walks the same path by hand so that it can press a switch on
 * the way. From there the tests act through element clicks, Escape or raw pointer and key input,
 * and frames must be stepped for that input to be seen. Results are read back from labels,
 * sprites, sound sources and the records.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.Menus;

/// <summary>The in-game menu of a world scene: the panel, the sound switches, restarting the hole and leaving.</summary>
public class IGMenuTests
{
    /// <summary>
    /// Null leaves the record absent, which the main menu takes as on; a value is stored as it
    /// stands.
    /// </summary>
    private static MenuGame World(string? music = null, string? sfx = null)
    {
        // The records have to be filled before Start, because the main menu reads the stored
        // choices as it starts.
        var game = new MenuGame();
        if (music != null) game.Records.SetString(RecordKeys.Music, music);
        if (sfx != null) game.Records.SetString(RecordKeys.Sfx, sfx);
        // Through the menu, as a player comes: it applies the stored effects choice.
        game.Start();
        // The play press comes before the level press: right after start the menu's current world
        // is the one refreshed last, not world 1.
        game.Menu.ClicOnPlayButton();
        game.Menu.ClicOnButtonLevel(1);
        game.Host.Step(2);
        // Stops a test here, with a clear cause, if the walk through the menu did not reach world
        // 1.
        Assert.Equal("SP_1", game.Scene.Name);
        return game;
    }

    /// <summary>
    /// Gives the image's current sprite, so that tests can compare it by reference with the menu's
    /// own on and off sprites.
    /// </summary>
    private static Minigolf.Engine.Rendering.Sprite? Sprite(Minigolf.Engine.Scenes.GameObject? button) => button!.GetComponent<Image>()!.Sprite;

    /// <summary>
    /// Reads the panel's own active flag, whatever the state of its parents.
    /// </summary>
    private static bool PanelOpen(MenuGame game) => game.InGame.igmenu!.ActiveSelf;

    [Fact]
    public void The_menu_sits_on_the_controller_and_starts_closed_with_its_on_sprites()
    {
        using var game = World();
        var menu = game.InGame;
        Assert.NotNull(menu.GetComponent<GameManager>());
        Assert.False(PanelOpen(game));
        Assert.False(menu.textReset!.ActiveSelf);
        Assert.True(menu.music && menu.sfx);
        Assert.Same(menu.spr_musicON, Sprite(menu.buttonMusic));
        Assert.Same(menu.spr_sfxON, Sprite(menu.buttonSFX));
    }

    [Fact]
    public void The_menu_button_and_escape_open_and_close_the_panel_with_the_reset_text()
    {
        using var game = World();
        game.Click("ButtonIGMenu");
        // Panel and text must both be on here; the negated "or" below demands that both are off,
        // so neither can lag behind the other.
        Assert.True(PanelOpen(game) && game.InGame.textReset!.ActiveSelf);
        game.Click("ButtonIGMenu");
        Assert.False(PanelOpen(game) || game.InGame.textReset!.ActiveSelf);

        // PressEscape runs one frame with the key and one without, so the second call counts as a
        // new press and not as a key still held.
        game.PressEscape();
        Assert.True(PanelOpen(game) && game.InGame.textReset!.ActiveSelf);
        game.PressEscape();
        Assert.False(PanelOpen(game) || game.InGame.textReset!.ActiveSelf);
    }

    [Fact]
    public void Play_goes_on_while_the_menu_is_open()
    {
        using var game = World();
        game.ShootRight();
        game.Click("ButtonIGMenu");
        game.Host.Step(3);
        // Opening the menu must not pause the game: time keeps its scale and the ball is still
        // rolling. The label reads 4 because the course gives 5 strokes and one is spent.
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
        Assert.True(game.Find(ObjectNames.Ball).GetComponent<Rigidbody2D>()!.Velocity.X > 1f);
        Assert.Equal("4", game.LabelText("StrokesLeft"));
    }

    // As a player found it: Escape, then a pull on the world beside the panel, and the keys.
    [Fact]
    public void While_the_menu_is_open_no_press_and_no_key_reaches_the_ball()
    {
        using var game = World();
        var ball = game.Find("Ball");
        game.PressEscape();
        Assert.True(PanelOpen(game) && game.InGame.shade!.ActiveSelf);
        var input = game.Host.Input;
        // The pull starts clear of the panel and goes 75.3 to the left in two moves. With the menu
        // closed, a pull to the left is what shoots the ball.
        input.Down(new Vector2(1100f, 620f));
        game.Host.Step(2);
        input.Move(new Vector2(1060f, 620f));
        game.Host.Step(2);
        input.Move(new Vector2(1024.7f, 620f));
        input.Up();
        game.Host.Step();
        void Press(Key key)
        {
            // One frame down and one frame up, so that the next press of the same key is seen as a
            // new one.
            input.KeyDown(key);
            game.Host.Step();
            input.KeyUp(key);
            game.Host.Step();
        }
        Press(Key.Up);
        Press(Key.Space);
        game.Host.Step(3);
        // Compared exactly: even a slight push would show. No stroke may be counted either, and no
        // aim line may be left in the scene.
        Assert.Equal(Vector2.Zero, ball.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(("0", "5"), (game.LabelText("StrokesPlayed"), game.LabelText("StrokesLeft")));
        Assert.Null(game.Scene.Find("AimLine(Clone)"));

        // A drag under way when the menu opens is called off; closed, the menu gives the ball back.
        Press(Key.Escape);
        // Escape has just closed the menu, so this drag does take hold of the ball. The next
        // Escape comes while the pointer is still down, and the release then falls under the open
        // menu and must not count as a stroke.
        input.Down(new Vector2(1100f, 620f));
        game.Host.Step();
        input.Move(new Vector2(800f, 620f));
        game.Host.Step();
        Press(Key.Escape);
        input.Up();
        game.Host.Step(3);
        Assert.Equal("0", game.LabelText("StrokesPlayed"));
        Press(Key.Escape);
        game.ShootRight();
        Assert.Equal("1", game.LabelText("StrokesPlayed"));
    }

    [Fact]
    public void Music_switched_off_in_the_main_menu_shows_off_and_its_button_starts_the_song_of_the_world()
    {
        // World is not used here, because the choice has to be made by pressing the main menu's
        // own switch before the hole is picked.
        using var game = new MenuGame().Start();
        game.Menu.ClicOnMusicButton();
        game.Menu.ClicOnPlayButton();
        game.Menu.ClicOnButtonLevel(1);
        game.Host.Step(2);
        var menu = game.InGame;
        Assert.False(menu.music);
        Assert.Same(menu.spr_musicOFF, Sprite(menu.buttonMusic));

        // The panel starts closed, so it is opened before one of its buttons is pressed.
        game.Click("ButtonIGMenu");
        game.Click("ButtonMusic");

        Assert.True(game.Sound.musicSource!.IsPlaying);
        // No song was playing on arrival, so the press must choose the clip of world 1 and start
        // it, as well as change the sprite and the record.
        Assert.Same(game.Sound.song_world1, game.Sound.musicSource.Clip);
        Assert.Same(menu.spr_musicON, Sprite(menu.buttonMusic));
        Assert.Equal(RecordValues.On, game.Records.GetString(RecordKeys.Music));

        game.Click("ButtonMusic");
        Assert.False(game.Sound.musicSource.IsPlaying);
        Assert.Same(menu.spr_musicOFF, Sprite(menu.buttonMusic));
        Assert.Equal(RecordValues.Off, game.Records.GetString(RecordKeys.Music));
    }

    [Fact]
    public void Effects_switched_off_in_the_main_menu_show_off_and_come_back_without_a_sample()
    {
        // The stored choice stands in for a press in the main menu, which mutes both effect
        // sources from it at start.
        using var game = World(sfx: RecordValues.Off);
        var menu = game.InGame;
        Assert.False(menu.sfx);
        Assert.Same(menu.spr_sfxOFF, Sprite(menu.buttonSFX));

        game.Click("ButtonIGMenu");
        game.Click("ButtonSFX");

        // The buttons click, but no swing is played as a sample.
        Assert.False(game.Sound.sfxSource!.Mute || game.Sound.sfx2Source!.Mute);
        // This is where the two menus differ: switching effects on in the main menu leaves a swing
        // as the clip of sfxSource, and here neither source may hold one.
        Assert.DoesNotContain(game.Sound.sfxSource.Clip, game.Sound.swings);
        Assert.DoesNotContain(game.Sound.sfx2Source.Clip, game.Sound.swings);
        Assert.Same(menu.spr_sfxON, Sprite(menu.buttonSFX));
        Assert.Equal(RecordValues.On, game.Records.GetString(RecordKeys.Sfx));
    }

    [Fact]
    public void Restart_puts_the_ball_back_on_the_tee_with_the_strokes_refilled()
    {
        using var game = World();
        // The expected place is read from the hole's own start point, so the test does not depend
        // on where the hole is laid out.
        var tee = game.Find("1.1_Hole").Transform.Find(ObjectNames.StartPoint)!.Position;
        game.ShootRight();
        // Lets the ball roll away from the tee first; otherwise the final position would prove
        // nothing.
        game.Host.Step(10);
        Assert.Equal("4", game.LabelText("StrokesLeft"));

        game.Click("ButtonIGMenu");
        game.Click("ButtonReset");

        Assert.Equal("5", game.LabelText("StrokesLeft"));
        var ball = game.Find(ObjectNames.Ball).Transform.Position;
        // Only X and Y are compared, and exactly: the ball is set on the tee, not rolled back to
        // it.
        Assert.Equal((tee.X, tee.Y), (ball.X, ball.Y));
    }

    [Fact]
    public void Back_to_the_main_menu_at_once_records_nothing_of_the_hole_in_progress()
    {
        using var game = World();
        game.ShootRight();
        game.Click("ButtonIGMenu");

        game.Click(ObjectNames.QuitButton);

        // The two frames of the click are enough for the scene to change. The key "1.1" is the
        // hole's own result record, which must not exist for a hole left unfinished.
        Assert.Equal("MainMenu", game.Scene.Name);
        Assert.False(game.Records.HasKey("1.1"));
    }
}
