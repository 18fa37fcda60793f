/*
 * Proves that the undo history steps through whole designs. Changes is run in order on one editor,
 * a snapshot is kept after each entry, and the snapshots are then compared while undoing to the
 * start and redoing to the end. The order of the entries matters, because later ones build on
 * earlier ones: the flag needs the fairway laid before it, and the move needs the element placed
 * before it. Two smaller tests cover clicks that must leave no step and an undo pressed while a
 * ball is being tried.
 */
using Minigolf.Engine.Input;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Tests.Game.Editor;

public class EditorUndoTests
{
    /// <summary>One change of each kind the editor makes, each its own step.</summary>
    private static readonly (string What, Action<EditorGame> Change)[] Changes =
    {
        ("auto walls", g => g.Drag((4, 4), (5, 4), (6, 4))),
        ("an erased wall", g => { g.Click(ObjectNames.EraseButton); g.Tap(5, 4); g.Click(ObjectNames.DrawButton); }),
        ("ground", g => { g.Click(ObjectNames.GroundsButton); g.Click("ButtonPalette"); g.Click("GroundTile1"); g.Drag((4, 6), (5, 6)); }),
        ("a hand-picked wall", g => { g.Click(ObjectNames.WallsButton); g.Click("ButtonPalette"); g.Click("WallTileButton(Clone)"); g.Tap(8, 8); }),
        ("fairway pieces", g => { g.Click("ButtonToolPieces"); g.Drag((10, 6), (11, 6), (12, 6)); }),
        ("the start flag", g => { g.Click(ObjectNames.ItemsButton); g.Place((10, 6), "EntryFlag(Clone)"); }),
        ("the cup", g => g.Place((12, 6), "EntryCup(Clone)")),
        ("the gem", g => g.Place((11, 6), "EntryGem(Clone)")),
        ("an erased piece", g => { g.Click(ObjectNames.ItemsButton); g.Click(ObjectNames.EraseButton); g.Drag((11, 6)); g.Click(ObjectNames.EraseButton); }),
        ("a stamp", g => { g.Click("ButtonToolStamps"); g.Tap(15, 3); }),
        ("a stamp taken away", g => g.RightTap(15, 3)),
        ("a 45° wall", g => { g.Click("ButtonToolTiles"); g.Click("ButtonPalette"); g.Click("ButtonWallRising"); g.Tap(16, 3); }),
        ("an element", g => g.PlaceElement("mover", 18, 8)),
        ("its setting", g => g.Click("SettingSpeedUp")),
        ("its path", g => g.PickTiles("path", (18, 10))),
        ("a move", g => g.Drag((18, 8), (19, 8))),
        ("an element taken away", g => g.RightTap(19, 8)),
        ("the world", g => g.Click("ButtonWorldUp")),
        ("par", g => g.Click("ButtonParUp")),
        ("a new hole", g =>
        {
            // The board holds unsaved work here, so New asks first; the click and the answer
            // together make a single step.
            g.Click("ButtonNew");
            g.Answer(yes: true);
        }),
    };

    [Fact]
    public void Every_change_is_undone_and_redone_one_step_at_a_time()
    {
        using var game = new EditorGame();
        // Starts with the untouched design, so states[i] is the design before Changes[i] and
        // states[i + 1] the one after it; the list is one longer than Changes.
        var states = new List<DesignSnapshot> { game.Design.Snapshot() };
        foreach (var (what, change) in Changes)
        {
            change(game);
            var now = game.Design.Snapshot();
            // An entry without effect would leave two equal snapshots, and the undo loop would
            // then no longer match entries to steps.
            Assert.True(now != states[^1], $"{what} changed nothing");
            states.Add(now);
        }

        // Begins at Count - 2, the design before the last change, as the board already shows the
        // last state.
        for (var i = states.Count - 2; i >= 0; i--)
        {
            // Even steps use the key and odd ones the button, so both ways must walk the same
            // history.
            if (i % 2 == 0) game.Key(Key.Z, control: true);
            else game.Click("ButtonUndo");
            Assert.True(states[i] == game.Design.Snapshot(), $"undoing {Changes[i].What} did not bring the design back");
        }
        // One undo more than there were changes: the history must be empty, so none of the entries
        // left a step too many.
        game.Click("ButtonUndo");
        Assert.Equal("Nothing to undo.", game.Status);

        // Redoing to states[i] repeats Changes[i - 1], hence the shifted index in the message.
        for (var i = 1; i < states.Count; i++)
        {
            if (i % 2 == 0) game.Key(Key.Y, control: true);
            else game.Click("ButtonRedo");
            Assert.True(states[i] == game.Design.Snapshot(), $"redoing {Changes[i - 1].What} did not bring it back");
        }
    }

    [Fact]
    public void Choices_that_change_no_design_make_no_step_and_a_new_change_drops_what_was_undone()
    {
        using var game = new EditorGame();
        // Lays one wall, the one step this test wants. The clicks after it choose tiles, modes and
        // panels.
        game.Tap(3, 3);
        game.Click("ButtonPalette");
        game.Click("ButtonAutoWall");
        game.Click(ObjectNames.ObjectsButton);
        game.Tap(4, 3);
        game.Click("ButtonToolPieces");
        game.Click(ObjectNames.ItemsButton);
        game.Click(ObjectNames.ItemsButton);
        game.Click("ButtonUndo");
        // A single undo empties the wall map, so it reached the wall's step; a step left by any
        // later click would have been undone instead and the wall would still stand.
        Assert.Equal(0, game.Tiles.wallMap!.TileCount);

        // A new change after the undo drops the wall that could have been redone, so Redo has
        // nothing left and the map stays empty.
        game.Click("ButtonParUp");
        game.Click("ButtonRedo");
        Assert.Equal("Nothing to redo.", game.Status);
        Assert.Equal(0, game.Tiles.wallMap.TileCount);
    }

    [Fact]
    public void Undo_takes_a_ball_being_tried_off_the_board_first()
    {
        using var game = new EditorGame();
        game.PlaceFlagAndCup((5, 5), (8, 5));
        game.Click(ObjectNames.TryBallButton);
        Assert.NotNull(game.Scene.Find(EmplacementScript.BallName));
        // One press does two things: it ends the try, which removes the ball and returns to
        // creation mode, and it undoes the last step.
        game.Key(Key.Z, control: true);
        game.Host.Step();
        Assert.Equal(EmplacementScript.mode.creation, game.Placement.modeSelected);
        Assert.Null(game.Scene.Find(EmplacementScript.BallName));
        // The cup was laid last, so it is gone while the flag laid before it stays.
        Assert.Null(game.Scene.Find(DesignCatalog.CupTemplate + "(Clone)"));
        Assert.NotNull(game.Scene.Find(EmplacementScript.FlagName));
    }
}
