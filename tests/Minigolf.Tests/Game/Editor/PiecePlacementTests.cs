/*
 * Drives the pieces tool through simulated presses and drags, and checks which piece each slot
 * ends up with and when it is built. A terrain piece takes its shape from the neighbours painted
 * at the moment it is built, so the order of a pass matters. Many tests therefore compare object
 * identity as well as names: a new object in a slot means it was rebuilt. Later tests cover
 * erasing, the items panel and trying the ball on the finished board.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Tests.Game.Editor;

public class PiecePlacementTests
{
    /// <summary>
    /// An editor with the pieces tool chosen; the caller disposes of it.
    /// </summary>
    private static EditorGame Pieces()
    {
        var game = new EditorGame();
        game.Click("ButtonToolPieces");
        return game;
    }

    /// <summary>
    /// Gives the object itself, so callers can tell a rebuilt piece from a kept one even when both
    /// have the same shape. A child waiting to be destroyed is passed over, because a replaced
    /// piece can still hang under the slot; null means the slot is empty.
    /// </summary>
    private static GameObject? Piece(EditorGame game, (int X, int Y) cell)
    {
        var slot = game.Slot(cell.X, cell.Y).Transform;
        for (var i = 0; i < slot.ChildCount; i++)
            if (!slot.GetChild(i).GameObject.DestroyPending) return slot.GetChild(i).GameObject;
        return null;
    }

    /// <summary>
    /// The template name for a shape, in the form PieceIn gives for a slot.
    /// </summary>
    private static string Terrain(ShapeArray array, int index) => DesignCatalog.TerrainTemplate(ShapeCodes.Code(new ShapeChoice(array, index)));

    /// <summary>Paints a pass one cell per frame and notes, after each cell, the piece object of every cell of the pass.</summary>
    private static List<GameObject?[]> PaintRecording(EditorGame game, (int X, int Y)[] pass)
    {
        // Indexed first by step of the pass, then by position in the pass: seen[1][0] is the first
        // cell's piece after the second cell was painted. The release at the end is not recorded.
        var seen = new List<GameObject?[]>();
        game.Host.Input.Down(game.ScreenOf(pass[0].X, pass[0].Y));
        game.Host.Step();
        seen.Add(pass.Select(c => Piece(game, c)).ToArray());
        for (var i = 1; i < pass.Length; i++)
        {
            game.Host.Input.Move(game.ScreenOf(pass[i].X, pass[i].Y));
            game.Host.Step();
            seen.Add(pass.Select(c => Piece(game, c)).ToArray());
        }
        game.Host.Input.Up();
        game.Host.Step();
        return seen;
    }

    [Fact]
    public void A_pass_over_A_B_C_rebuilds_each_slot_once_more_for_the_next_but_never_A_for_C()
    {
        using var game = Pieces();
        // C lies diagonally above and to the right of A.
        var (a, b, c) = ((5, 5), (6, 5), (6, 6));
        var seen = PaintRecording(game, new[] { a, b, c });
        Assert.NotNull(seen[0][0]);
        Assert.Null(seen[0][1]);
        // Painting B rebuilds A, which now has a neighbour on its right.
        Assert.NotSame(seen[0][0], seen[1][0]);
        Assert.NotNull(seen[1][1]);
        // Painting C rebuilds B, the slot just before it, but leaves A as it was.
        Assert.Same(seen[1][0], seen[2][0]);
        Assert.NotSame(seen[1][1], seen[2][1]);
        Assert.NotNull(seen[2][2]);
        // A was built before C was painted: it still looks like the left end of a run.
        Assert.Equal(Terrain(ShapeArray.Tab1, 2), game.PieceIn(5, 5));
        // B was rebuilt with A on its left and C above it, hence the top-left corner shape.
        Assert.Equal(Terrain(ShapeArray.Tab2TopLeft, 1), game.PieceIn(6, 5));
    }

    /// <summary>
    /// Each row holds a pass and the builds expected for its distinct cells, in order of first
    /// visit. In the second row, (8, 8) is built on arrival, again when (9, 8) is painted and again
    /// on the return, which makes 3; (9, 8) is built on arrival and again when the pointer goes
    /// back, which makes 2.
    /// </summary>
    public static TheoryData<(int X, int Y)[], int[]> Passes => new()
    {
        // Staying on one slot builds it once; leaving and coming back builds it again.
        { new[] { (8, 8), (8, 8), (8, 8) }, new[] { 1 } },
        { new[] { (8, 8), (9, 8), (8, 8) }, new[] { 3, 2 } },
    };

    [Theory, MemberData(nameof(Passes))]
    public void A_slot_is_built_when_the_pointer_arrives_on_it_and_when_the_next_one_is_painted(
        (int X, int Y)[] pass, int[] builds)
    {
        using var game = Pieces();
        var seen = PaintRecording(game, pass);
        var cells = pass.Distinct().ToArray();
        for (var k = 0; k < cells.Length; k++)
        {
            // A cell visited twice has two columns with the same contents, so the first is enough.
            var index = Array.IndexOf(pass, cells[k]);
            // Every build makes a new object, so the number of different objects seen in the slot
            // is the number of builds.
            var objects = seen.Select(s => s[index]).Where(o => o != null).Distinct().Count();
            Assert.Equal(builds[k], objects);
        }
    }

    [Fact]
    public void Slots_painted_in_an_earlier_pass_keep_their_pieces()
    {
        using var game = Pieces();
        game.Drag((4, 4), (5, 4));
        var earlier = Piece(game, (5, 4));
        // The new pass starts right beside (5, 4), yet only slots of the same pass are rebuilt for
        // their successors.
        game.Drag((6, 4), (6, 5));
        Assert.Same(earlier, Piece(game, (5, 4)));
        Assert.NotNull(game.PieceIn(6, 5));
    }

    /// <summary>
    /// Offsets from the block's middle slot, with the shape expected there. The shape is named
    /// after the sides that have neighbours in corners, so the top-left slot (-1, 1), with
    /// neighbours to the right and below, is Tab2BotRight.
    /// </summary>
    public static TheoryData<int, int, ShapeArray, int> Block => new()
    {
        { 0, 0, ShapeArray.Tab4, 0 },
        { 0, 1, ShapeArray.Tab3Top, 0 }, { -1, 0, ShapeArray.Tab3Left, 0 }, { 0, -1, ShapeArray.Tab3Bot, 0 }, { 1, 0, ShapeArray.Tab3Right, 0 },
        { -1, 1, ShapeArray.Tab2BotRight, 0 }, { 1, 1, ShapeArray.Tab2BotLeft, 0 }, { 1, -1, ShapeArray.Tab2TopLeft, 0 }, { -1, -1, ShapeArray.Tab2TopRight, 0 },
    };

    [Theory, MemberData(nameof(Block))]
    public void A_painted_3x3_block_takes_its_shapes_from_its_final_neighbours(int dx, int dy, ShapeArray array, int index)
    {
        using var game = Pieces();
        var cells = new List<(int, int)>();
        // Row by row from the top, left to right. The jump from one row's end to the next row's
        // start crosses only cells of the block.
        for (var y = 7; y >= 5; y--)
            for (var x = 9; x <= 11; x++) cells.Add((x, y));
        game.Drag(cells.ToArray());
        // Each slot painted once more, alone, sees all its neighbours.
        foreach (var (x, y) in cells) game.Tap(x, y);
        Assert.Equal(Terrain(array, index), game.PieceIn(10 + dx, 6 + dy));
    }

    [Fact]
    public void An_empty_entry_leaves_the_slot_empty_logs_its_neighbours_and_is_not_rebuilt()
    {
        using var game = Pieces();
        game.Tap(5, 6);
        // Painted while the entry is still there, so (10, 3) has a piece to act as the neighbour
        // of (9, 3) below.
        game.Tap(10, 3);
        // The entry for a slot with only the one above painted (or none) is left out.
        game.Placement.tab1[1] = null;
        game.Tap(5, 5);
        Assert.Null(game.PieceIn(5, 5));
        // The log line ends with one flag per neighbour; the only True is the first, for the
        // painted slot above.
        Assert.Equal(EmplacementScript.TerrainError + "TrueFalseFalseFalseFalseFalseFalseFalse", game.Log.Lines[^1]);

        // A pass from a slot that got no piece to one beside a painted slot: the first is not built again.
        var lines = game.Log.Lines.Count;
        game.Drag((8, 3), (9, 3));
        // One line for (8, 3) failing on arrival. Building it again when (9, 3) is painted would
        // have logged a second.
        Assert.Equal(lines + 1, game.Log.Lines.Count);
        Assert.Null(game.PieceIn(8, 3));
        Assert.Equal(Terrain(ShapeArray.Tab1, 2), game.PieceIn(9, 3));
    }

    [Fact]
    public void An_object_piece_counts_as_a_painted_neighbour()
    {
        using var game = Pieces();
        game.Click(ObjectNames.ItemsButton);
        game.Place((6, 6), "EntryGem(Clone)");
        // A second click leaves the items choice, so the taps below paint terrain again.
        game.Click(ObjectNames.ItemsButton);
        game.Tap(6, 5);
        Assert.Equal(Terrain(ShapeArray.Tab1, 1), game.PieceIn(6, 5));
        // The gem is on the left here; the piece at (6, 5) touches only diagonally and does not
        // change the shape.
        game.Tap(7, 6);
        Assert.Equal(Terrain(ShapeArray.Tab1, 0), game.PieceIn(7, 6));
    }

    [Fact]
    public void Erasing_takes_the_piece_of_each_slot_passed_over_and_leaves_the_neighbours_alone()
    {
        using var game = Pieces();
        game.Drag((3, 3), (4, 3), (5, 3), (6, 3));
        game.Tap(3, 3);
        // Picked up after the last painting, since the tap on (3, 3) builds a new object there.
        var left = Piece(game, (3, 3));
        var right = Piece(game, (6, 3));
        game.Click(ObjectNames.EraseButton);
        game.Drag((4, 3), (5, 3));
        Assert.Null(game.PieceIn(4, 3));
        Assert.Null(game.PieceIn(5, 3));
        Assert.Same(left, Piece(game, (3, 3)));
        Assert.Same(right, Piece(game, (6, 3)));
    }

    [Fact]
    public void Items_opens_the_panel_for_the_slot_pressed_and_its_entries_place_replace_move_and_add()
    {
        using var game = Pieces();
        game.Drag((4, 4), (5, 4));
        game.Click(ObjectNames.ItemsButton);
        game.Tap(5, 4);
        Assert.True(game.Panel.panelObjects!.ActiveSelf);
        Assert.Same(game.Slot(5, 4), game.Panel.emplacementSelected);
        // One entry each for the gem, flag, cup, cup removal and clearing, which are all used
        // below.
        Assert.Equal(5, game.Panel.ItemContainer!.ChildCount);
        // While the panel is open, presses on the board choose nothing else.
        game.Tap(9, 9);
        Assert.Same(game.Slot(5, 4), game.Panel.emplacementSelected);

        game.Click("EntryGem(Clone)");
        Assert.False(game.Panel.panelObjects.ActiveSelf);
        Assert.Equal(DesignCatalog.GemPiece, game.PieceIn(5, 4));
        // The gem replaces the terrain piece painted earlier instead of joining it in the slot.
        Assert.Single(Alive(game.Slot(5, 4).Transform));

        game.Place((7, 7), "EntryFlag(Clone)");
        game.Place((8, 7), "EntryFlag(Clone)");
        // Flags and cups are root objects of the scene, not children of a slot, so they are
        // counted by name. Placing a second flag leaves one, at the new slot, while a second cup
        // is added to the first.
        var flags = Roots(game, EmplacementScript.FlagName);
        Assert.Equal(new System.Numerics.Vector3(8f, 7f, -1f), Assert.Single(flags).Transform.Position);

        game.Place((9, 7), "EntryCup(Clone)");
        game.Place((10, 7), "EntryCup(Clone)");
        Assert.Equal(2, Roots(game, DesignCatalog.CupTemplate + "(Clone)").Count);
        game.Place((9, 7), "EntryRemoveCup(Clone)");
        Assert.Single(Roots(game, DesignCatalog.CupTemplate + "(Clone)"));

        game.Place((5, 4), "EntryClear(Clone)");
        Assert.Null(game.PieceIn(5, 4));
    }

    [Fact]
    public void Trying_the_ball_hides_the_empty_slots_and_quiets_the_filled_ones_until_it_ends()
    {
        using var game = Pieces();
        game.Drag((4, 4), (5, 4), (6, 4));
        game.Click(ObjectNames.ItemsButton);
        game.Place((5, 4), "EntryFlag(Clone)");
        // Erasing is switched on before the trial to show that the trial leaves that choice alone.
        game.Click(ObjectNames.EraseButton);
        game.Click(ObjectNames.TryBallButton);

        Assert.Equal(EmplacementScript.mode.play, game.Placement.modeSelected);
        var ball = game.Scene.Find(EmplacementScript.BallName)!;
        Assert.Equal(new System.Numerics.Vector3(5f, 4f, -1f), ball.Transform.Position);
        // The flag stays in the scene and only stops being drawn, so it can be shown again
        // afterwards.
        Assert.False(game.Scene.Find(EmplacementScript.FlagName)!.GetComponent<Minigolf.Engine.Rendering.SpriteRenderer>()!.Enabled);
        Assert.False(game.Slot(9, 9).ActiveSelf);
        Assert.True(game.Slot(4, 4).ActiveSelf);
        // A filled slot must stay active to keep its piece visible, so only its collider is
        // switched off.
        Assert.False(game.Slot(4, 4).GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(EmplacementScript.On, Colour(game, ObjectNames.TryBallButton));
        Assert.Equal(EmplacementScript.On, Colour(game, ObjectNames.EraseButton));

        game.Click(ObjectNames.TryBallButton);
        game.Host.Step();
        Assert.Equal(EmplacementScript.mode.creation, game.Placement.modeSelected);
        Assert.Null(game.Scene.Find(EmplacementScript.BallName));
        Assert.True(game.Slot(9, 9).ActiveSelf);
        Assert.True(game.Slot(4, 4).GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(game.Scene.Find(EmplacementScript.FlagName)!.GetComponent<Minigolf.Engine.Rendering.SpriteRenderer>()!.Enabled);
        Assert.Equal(EmplacementScript.Off, Colour(game, ObjectNames.TryBallButton));
    }

    [Fact]
    public void The_tried_ball_bounces_off_the_walls_drawn_with_the_tile_tool()
    {
        using var game = new EditorGame();
        // A new editor starts with the tile tool, so this draws a wall in column 8 before the
        // pieces tool is chosen.
        game.Drag((8, 7), (8, 6), (8, 5));
        game.Click("ButtonToolPieces");
        game.Drag((2, 6), (3, 6), (4, 6), (5, 6), (6, 6), (7, 6));
        // The ball starts from the flag at x = 4; the cup lies behind it, out of the way of the
        // shot to the right.
        game.PlaceFlagAndCup((4, 6), (2, 6));
        game.Click(ObjectNames.TryBallButton);
        var ball = game.Scene.Find(EmplacementScript.BallName)!;
        // A full pull to the left from the middle of the board: the ball flies right, into the wall.
        BallShots.Shoot(game.Host, Vector2.UnitX, 3f, from: game.ScreenOf(12, 6));
        var furthest = 0f;
        for (var i = 0; i < 120; i++)
        {
            game.Host.Step();
            furthest = MathF.Max(furthest, ball.Transform.Position.X);
        }
        // Past 5 shows that the ball really flew, and below 7.9 that it never reached the middle
        // of the wall's column at x = 8.
        Assert.InRange(furthest, 5f, 7.9f);
        // A ball that had merely stopped at the wall would end at its furthest point, so ending
        // short of it proves the bounce.
        Assert.True(ball.Transform.Position.X < furthest, "the ball did not come back off the wall");
    }

    /// <summary>
    /// Leaves out children already marked for destruction, which still count in ChildCount.
    /// </summary>
    private static List<GameObject> Alive(Transform t) =>
        Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).GameObject).Where(g => !g.DestroyPending).ToList();

    /// <summary>
    /// Matches the full name, so copies made from a template need their "(Clone)" ending.
    /// </summary>
    private static List<GameObject> Roots(EditorGame game, string name) =>
        game.Scene.RootObjects.Where(r => r.Name == name && !r.DestroyPending).ToList();

    private static Minigolf.Engine.Rendering.Color Colour(EditorGame game, string button) =>
        EditorControls.Find(game.Scene, game.Placement.controls, button)!.GetComponent<Image>()!.Color;
}
