/*
 * Covers two cases where the editor must hold back: a press that lands on a button lying over the
 * board, and a ball trial on a design with no start flag. Both work through simulated pointer
 * input and then read the slots, status line and mode.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Tests.Game.Editor;

public class PieceFaultTests
{
    [Fact]
    public void A_press_on_a_button_over_a_slot_presses_the_button_and_paints_nothing()
    {
        using var game = new EditorGame();
        game.Click("ButtonToolPieces");
        var pressed = 0;
        var at = game.ScreenOf(12, 6);
        var canvas = game.Scene.Find(ObjectNames.Canvas)!.Transform;
        // A 24 by 24 button whose corner is 12 short of the slot's screen point on both axes, so
        // its middle covers slot (12, 6).
        UiBuilding.Button(game.Scene, "OverTheBoard", canvas, Vector2.Zero, at - new Vector2(12f, 12f), new Vector2(24f, 24f), "Over", null, () => pressed++);
        game.Host.Step();

        game.Click("OverTheBoard");
        Assert.Equal(1, pressed);
        Assert.Null(game.PieceIn(12, 6));

        // A pass that starts on the board paints until the pointer reaches the button, and goes on after it.
        game.Drag((10, 6), (11, 6), (12, 6), (13, 6));
        // The pointer stays down throughout, so (12, 6) is skipped only because the button covers
        // it.
        Assert.NotNull(game.PieceIn(11, 6));
        Assert.Null(game.PieceIn(12, 6));
        Assert.NotNull(game.PieceIn(13, 6));
    }

    [Fact]
    public void Trying_the_ball_without_a_start_flag_says_so_and_stays_in_the_editing_view()
    {
        using var game = new EditorGame();
        game.Click("ButtonToolPieces");
        // Pieces are on the board, so the missing flag is what stops the trial.
        game.Drag((5, 5), (6, 5));
        game.Click(ObjectNames.TryBallButton);

        Assert.Equal(EmplacementScript.mode.creation, game.Placement.modeSelected);
        Assert.Null(game.Scene.Find(EmplacementScript.BallName));
        Assert.True(game.Slot(7, 7).ActiveSelf);
        Assert.Contains("start flag", game.Status);
        Assert.Equal(EmplacementScript.Off, EditorControls.Find(game.Scene, game.Placement.controls, ObjectNames.TryBallButton)!.GetComponent<Image>()!.Color);
    }
}
