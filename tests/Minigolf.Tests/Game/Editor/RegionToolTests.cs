using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

/// <summary>Selecting a region, moving it, copying and pasting it (a pasted button names the pasted door), and moving the whole hole.</summary>
public class RegionToolTests
{
    // A room of 7×3 tiles with a gate across it and its button before it; loaded in the middle of the board (columns 9 to 15, rows 6 to 8 from the top).
    private const string Gated = "world 1 T\nhole 1\npar 2\nstrokes 5\nlayout\n#######\n#S...O#\n#######\nend\ndoor 4 2 id gate\nbutton 3 2 door gate\n";

    private static EditorGame Selecting()
    {
        var game = new EditorGame();
        game.Board.Restore(DesignedHole.FromHole(CourseElements.Parse(Gated, "t.course").Holes[0]));
        game.Click("ButtonToolSelect");
        return game;
    }

    private static string Saved(EditorGame game) => CourseWriter.Write(new CourseFile("t.course", 1, "T", [DesignedHole.Build(game.Design.Snapshot()).Hole!]));

    [Fact]
    public void The_whole_hole_moves_about_the_board_and_saves_as_the_same_hole()
    {
        using var game = Selecting();
        var before = Saved(game);
        var start = game.Design.Start!.Value;
        game.Key(Key.A, control: true);
        Assert.Equal(new CellRect(9, 5, 15, 7), game.Component<RegionTool>(DesignBoard.ObjectName).Selection);
        game.Key(Key.Left);
        game.Key(Key.Left);
        game.Key(Key.Up);
        Assert.Equal(start with { X = start.X - 2, Y = start.Y + 1 }, game.Design.Start);
        Assert.Equal(before, Saved(game));

        // Dragged from inside the selection, it goes where the pointer takes it; off the board it is refused.
        game.Drag((10, 7), (14, 3));
        Assert.Equal(start with { X = start.X + 2, Y = start.Y - 3 }, game.Design.Start);
        game.Drag((14, 2), (22, 2));
        Assert.StartsWith("Not placed: cells", game.Status);
        Assert.Equal(before, Saved(game));

        // Each move is one step back.
        game.Key(Key.Z, control: true);
        Assert.Equal(start with { X = start.X - 2, Y = start.Y + 1 }, game.Design.Start);
    }

    [Fact]
    public void A_pasted_button_names_the_pasted_door_and_a_button_pasted_without_its_door_keeps_it_or_is_refused()
    {
        using var game = Selecting();
        var (door, button) = (game.Design.Elements[0], game.Design.Elements[1]);
        // The button and its gate: board columns 12 and 13, row 7 from the top (cells (11, 6) and (12, 6)).
        game.Drag((11, 6), (12, 6));
        game.Key(Key.C, control: true);
        game.Hover(game.ScreenOf(11, 1));
        game.Key(Key.V, control: true);
        Assert.True(4 == game.Design.Elements.Count, game.Status);
        var (newDoor, newButton) = (game.Design.Elements[2], game.Design.Elements[3]);
        Assert.NotEqual(door.Id, newDoor.Id);
        Assert.Equal(newDoor.Id, newButton.Value("door")!.Word);
        Assert.Equal(door.Id, game.Design.Elements[1].Value("door")!.Word);

        // The button alone, pasted beside: it keeps to the gate it belonged to.
        game.Drag((11, 6), (11, 6));
        game.Key(Key.C, control: true);
        game.Hover(game.ScreenOf(11, 3));
        game.Key(Key.V, control: true);
        Assert.Equal(door.Id, game.Design.Elements[^1].Value("door")!.Word);

        // Once that gate is gone, a copy of its button has no door to belong to: the paste is refused, saying why.
        game.Drag((12, 6), (12, 6));
        game.Key(Key.Delete);
        game.Hover(game.ScreenOf(13, 2));
        var before = game.Design.Snapshot();
        game.Key(Key.V, control: true);
        Assert.Equal(before, game.Design.Snapshot());
        Assert.Contains("belongs to the door 'gate', which is neither in the selection nor on the board", game.Status);
    }
}
