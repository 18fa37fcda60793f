/*
 * Exercises the elements tool from the registry of kinds down to the size of a single button
 * press. ElementToolTests places elements through the panel, changes their settings and checks
 * what the tool lists, shows and refuses. TriedElementsTests runs a trial ball and checks that
 * live elements stand in for the preview meanwhile. SettingStepsTests checks the arithmetic behind
 * the Up and Down buttons without an editor. Board cells and element rows run in opposite
 * directions, so expected positions go through EditorBoard.RowOf or are written out as rows.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

public class ElementToolTests
{
    /// <summary>
    /// Taken from the registry, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var kind in CourseElements.Registry.Kinds) kinds.Add(kind.Name);
        return kinds;
    }

    // The controls a setting's row offers, by what the setting takes.
    private static string[] Controls(ElementSetting s)
    {
        // The names are built from the setting's title: speed gives SettingSpeedDown and
        // SettingSpeedUp, path gives SettingPathPick and SettingPathClear, and a setting such as
        // mode has one button, SettingMode.
        var name = "Setting" + DesignCatalog.Title(s.Name);
        return s.Type switch
        {
            SettingType.Number => [name + "Down", name + "Up"],
            SettingType.Size => [name + "WidthUp", name + "HeightUp"],
            SettingType.Point or SettingType.Points => [name + "Pick", name + "Clear"],
            _ => [name],
        };
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Every_kind_of_the_registry_is_listed_explained_placed_drawn_given_its_settings_and_removed(string name)
    {
        using var game = new EditorGame();
        var kind = CourseElements.Registry.Find(name)!;
        game.Click("ButtonToolElements");
        game.Click("ButtonKind" + DesignCatalog.Title(name));
        Assert.Contains(DesignCatalog.Title(kind.Summary), game.Text("ElementNotes"));

        game.Tap(10, 6);
        var placed = Assert.Single(game.Elements.Elements);
        Assert.Same(kind, placed.Kind);
        Assert.Equal(0, game.Elements.SelectedIndex);
        // Columns are the same on the board and in the element, but rows are counted from the
        // other end, so the tapped y must be converted. Kinds that are not placed have no position
        // to check.
        if (kind.Placed) Assert.Equal(new Vector2(10, EditorBoard.RowOf(6)), placed.At);
        Assert.StartsWith(DesignCatalog.Title(name), game.Text("ElementHeader"));
        foreach (var setting in kind.Settings)
            foreach (var control in Controls(setting))
                Assert.True(game.Scene.Find(control) != null, $"{name} shows no '{control}' for its {setting.Name}");
        // Drawn by its kind as the game draws it, or marked where it cannot be drawn yet.
        var preview = game.Scene.Find(ElementPreview.ObjectName)!.Transform;
        if (kind.Placed) Assert.True(preview.ChildCount > 1, $"the {name} is not drawn");

        // Delete acts on the selected element, which is the one just laid; with nothing selected,
        // its remove button must go too.
        game.Key(Key.Delete);
        Assert.Empty(game.Elements.Elements);
        Assert.Null(game.Scene.Find("ButtonRemoveElement"));
    }

    [Fact]
    public void Settings_keep_to_their_range_and_points_are_picked_on_the_board()
    {
        using var game = new EditorGame();
        game.PlaceElement("mover", 10, 6);
        // Reads the element from the tool at each call, so a check sees the state after the latest
        // click and not an element kept from before it.
        DesignElement Mover() => game.Elements.Elements[0];

        game.Click("SettingSpeedUp");
        Assert.Equal(1.6f, Mover().Value("speed")!.Number, 4);
        Assert.StartsWith("Speed 1.6: tiles per second", game.Status);
        // More presses than the way down needs, so the later ones push against the lower end and
        // the value must stay at 0.1.
        for (var i = 0; i < 40; i++) game.Click("SettingSpeedDown");
        Assert.Equal(0.1f, Mover().Value("speed")!.Number, 4);
        game.Click("SettingSizeWidthUp");
        game.Click("SettingSizeHeightUp");
        game.Click("SettingSizeHeightDown");
        game.Click("SettingSizeHeightDown");
        Assert.Equal(new SizeValue(2f, 1f), Mover().Value("size")!.Size);
        // A setting that takes a word has one button, and a press moves it to another of its
        // words.
        game.Click("SettingMode");
        Assert.Equal("loop", Mover().Value("mode")!.Word);

        // Starts picking: until it ends, taps on the board add points to the path instead of
        // selecting or laying elements, and the button reads Done.
        game.Click("SettingPathPick");
        Assert.Equal("Done", game.Text("SettingPathPickText"));
        game.Tap(12, 6);
        game.Tap(12, 8);
        game.Tap(14, 8);
        // While picking, a right-click takes the picked tile back: three taps less one leave two
        // points. Cell y 8 is row 4, which is why the second point reads (12, 4).
        game.RightTap(14, 8);
        Assert.Equal([new Vector2(12, 6), new Vector2(12, 4)], Mover().Value("path")!.Points);
        Assert.Equal("path: 2 tiles", game.Text("SettingPathValue"));
        // This Escape ends the picking and nothing more; the mover is still selected.
        game.Key(Key.Escape);
        Assert.Null(game.Elements.Picking);
        Assert.Equal(0, game.Elements.SelectedIndex);

        // Once picking is over, a press on the element selects it and a drag moves it; its path stays.
        game.Drag((10, 6), (9, 6), (8, 5));
        Assert.Equal(new Vector2(8, EditorBoard.RowOf(5)), Mover().At);
        Assert.Equal(2, Mover().Value("path")!.Points.Count);
        // Clearing removes the setting itself rather than leaving an empty list, and a mover
        // without a path is reported as a problem.
        game.Click("SettingPathClear");
        Assert.False(Mover().Given.ContainsKey("path"));
        Assert.StartsWith("Problem: the mover needs a path", game.Text("ElementProblem"));
        // The mover stands at column 8 but was made two tiles wide, so a right-click on column 9
        // still hits it.
        game.RightTap(9, 5);
        Assert.Empty(game.Elements.Elements);
    }

    [Fact]
    public void A_button_names_the_door_laid_last_and_lets_go_of_a_door_taken_away()
    {
        using var game = new EditorGame();
        game.PlaceElement("door", 5, 5);
        // The kind stays chosen after the first door, so a second tap lays another one, and the
        // ids are numbered in that order.
        game.Tap(8, 5);
        game.Click("ButtonKindButton");
        game.Tap(3, 3);
        // The button was laid last and stays last when a door before it is removed, so this index
        // holds through the whole test.
        DesignElement Button() => game.Elements.Elements[^1];
        Assert.Equal(["door1", "door2"], game.Elements.Elements.Take(2).Select(d => d.Id));
        Assert.Equal("door2", Button().Value("door")!.Word);
        // The button named the newest door, door2; a press moves its setting on to door1.
        game.Click("SettingDoor");
        Assert.Equal("door: door1", game.Text("SettingDoorText"));

        // Removes door1, the door now named. The button drops the name instead of pointing at a
        // missing door, and with one door left the row says so.
        game.RightTap(5, 5);
        Assert.False(Button().Given.ContainsKey("door"));
        Assert.Equal("door: the only door", game.Text("SettingDoorText"));
    }

    [Fact]
    public void A_hole_whose_elements_break_a_rule_is_neither_saved_checked_nor_played_and_the_element_is_shown()
    {
        using var game = new EditorGame();
        // Draws a closed ring of walls; the last corner stops one cell short of the first, which
        // is already drawn.
        game.DragThrough((3, 3), (12, 3), (12, 7), (3, 7), (3, 4));
        game.PlaceFlagAndCup((5, 5), (10, 5));
        game.PlaceElement("button", 8, 5);
        // Leaves the elements tool, so that finding its panel after the refusal proves the editor
        // opened it again. The end of the loop does the same for the next button.
        game.Click("ButtonToolTiles");
        foreach (var button in new[] { "ButtonSave", "ButtonCheck", "ButtonPlayHole" })
        {
            game.Click(button);
            // The message counts tiles from one: cell (8, 5) is column 8 and row 7, which reads as
            // 9,8.
            Assert.Contains("Button at 9,8: the button of hole 1 belongs to no door: the hole has none", game.Status);
            Assert.NotNull(game.Scene.Find("PanelToolElements"));
            Assert.Equal(0, game.Elements.SelectedIndex);
            game.Click("ButtonToolTiles");
        }
        // No file was written, and the editor is still the current scene, so neither Save nor Play
        // went ahead.
        Assert.False(File.Exists(Path.Combine(game.ProfilePath, DesignFiles.FolderName, DesignFiles.NameOf(1))));
        Assert.Equal(EditorSceneBuilder.SceneName, game.Scene.Name);
        // Drawn as a problem until it has a door.
        Assert.NotNull(game.Scene.Find(ElementPreview.ObjectName)!.Transform.Find("ProblemMark"));
    }
}

public class TriedElementsTests
{
    /// <summary>
    /// The trial builds its own field of elements and hides the preview, so the live block can
    /// slide without moving the one in the design.
    /// </summary>
    [Fact]
    public void A_ball_tried_on_the_board_meets_the_elements_alive_and_they_stand_still_again_after()
    {
        using var game = new EditorGame();
        game.PlaceElement("mover", 10, 6);
        game.PickTiles("path", (14, 6));
        game.PlaceElement("bumper", 6, 3);
        game.PlaceFlagAndCup((5, 6), (18, 6));
        var preview = game.Scene.Find(ElementPreview.ObjectName)!;
        game.Click(ObjectNames.TryBallButton);
        // Sixty frames give the block time to leave column 10 on its way to 14; past 10.5 it has
        // clearly moved.
        game.Host.Step(60);
        Assert.False(preview.ActiveSelf);
        var field = game.Scene.Find(TryCourse.FieldName)!.Transform;
        var mover = field.Find("Mover")!;
        Assert.True(mover.GameObject.GetComponent<Minigolf.Game.Hazards.MovingObstacle>()!.Enabled);
        Assert.True(mover.Position.X > 10.5f, "the block did not slide");
        Assert.True(field.Find("Bumper")!.GameObject.GetComponent<Minigolf.Engine.Physics.CircleCollider2D>()!.Enabled);

        // The same button ends the trial.
        game.Click(ObjectNames.TryBallButton);
        game.Host.Step();
        Assert.Null(game.Scene.Find(TryCourse.FieldName));
        Assert.True(preview.ActiveSelf);
        // The preview's block is still at column 10, as the sliding was done by the field's block.
        Assert.Equal(10f, preview.Transform.Find("Mover")!.Position.X, 3);
    }
}

public class SettingStepsTests
{
    /// <summary>
    /// The step is about a tenth of the value, brought to a round number: 150 has a tenth of 15 and
    /// moves by 10, 45 has 4.5 and moves by 2, 0.4 has 0.04 and moves by 0.02. Zero has no tenth,
    /// yet must still move, here by 0.1. The last two rows start at an end of the range and press
    /// outwards, so the value stays.
    /// </summary>
    public static TheoryData<float, float, float, int, float> Steps => new()
    {
        // min, max, value, direction, next
        { 0f, 100f, 12f, 1, 13f },
        { 0f, 1000f, 150f, 1, 160f },
        { 0f, 1000f, 150f, -1, 140f },
        { 0.1f, 1.5f, 0.4f, 1, 0.42f },
        { 0f, 5f, 0.1f, 1, 0.15f },
        { 0f, 60f, 0f, 1, 0.1f },
        { -720f, 720f, 1f, 1, 1.1f },
        { -720f, 720f, 45f, -1, 43f },
        { -720f, 720f, 0f, -1, -0.1f },
        { 0.5f, 30f, 0.5f, -1, 0.5f },
        { 0f, 100f, 100f, 1, 100f },
    };

    [Theory, MemberData(nameof(Steps))]
    public void A_press_moves_a_number_by_about_a_tenth_of_it_within_its_range(float min, float max, float value, int direction, float next)
    {
        var setting = ElementSetting.Number("n", min, max, null, "");
        // Compared to four decimals, since sums such as 0.4 + 0.02 are not exact in a float.
        Assert.Equal(next, SettingSteps.Step(setting, value, direction), 4);
    }
}
