/*
 * Plays the editor's stamp tool through simulated presses and checks the stamp objects that then
 * stand in the scene. Stamps opens an editor with the tool chosen, each test taps cells, and
 * StampsOn reads the result back from the scene's root objects. The tests cover placing, removing,
 * choosing a template and presses that must have no effect.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;

namespace Minigolf.Tests.Game.Editor;

public class TemplateStampTests
{
    /// <summary>
    /// A half goes to the even neighbour: 2.5 gives 2 but 3.5 gives 4, and the same holds below
    /// zero. 7.49 and 7.51 fall on either side of a half and part to 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -0.4f, 2f, 0f)]
    [InlineData(3.5f, 1.6f, 4f, 2f)]
    [InlineData(-2.5f, 0.5f, -2f, 0f)]
    [InlineData(-3.5f, -1.5f, -4f, -2f)]
    [InlineData(7.49f, 7.51f, 7f, 8f)]
    public void The_cursor_stands_on_the_nearest_cell_halves_going_to_even(float x, float y, float cx, float cy) =>
        Assert.Equal(new Vector3(cx, cy, 0f), TemplateScript.Snap(new Vector2(x, y)));

    private static EditorGame Stamps()
    {
        var game = new EditorGame();
        game.Click("ButtonToolStamps");
        return game;
    }

    /// <summary>
    /// Skips objects already marked for destruction, which may still be listed as roots. Exact
    /// equality on the position works because stamps stand on whole coordinates.
    /// </summary>
    private static List<GameObject> StampsOn(EditorGame game, int x, int y) =>
        game.Scene.RootObjects.Where(r => !r.DestroyPending && r.Name.StartsWith("Stamp", StringComparison.Ordinal)
            && r.Transform.Position == new Vector3(x, y, 0f)).ToList();

    [Fact]
    public void A_press_stamps_a_free_cell_once_and_a_right_press_takes_the_stamp_away()
    {
        using var game = Stamps();
        game.Tap(6, 6);
        Assert.Equal(DesignCatalog.StampTemplate(TileKind.Wall) + "(Clone)", Assert.Single(StampsOn(game, 6, 6)).Name);
        game.Tap(6, 6);
        Assert.Single(StampsOn(game, 6, 6));

        // Held down, a button acts on the frame it goes down only.
        game.Host.Input.Down(game.ScreenOf(7, 6));
        game.Host.Step(5);
        game.Host.Input.Up();
        game.Host.Step();
        Assert.Single(StampsOn(game, 7, 6));

        game.RightTap(5, 6);
        Assert.Single(StampsOn(game, 6, 6));
        game.RightTap(6, 6);
        Assert.Empty(StampsOn(game, 6, 6));
        Assert.Single(StampsOn(game, 7, 6));
    }

    [Fact]
    public void The_template_buttons_choose_what_is_stamped()
    {
        using var game = Stamps();
        game.Click("ButtonStampWater");
        game.Tap(3, 3);
        Assert.Equal(DesignCatalog.StampTemplate(TileKind.Water) + "(Clone)", Assert.Single(StampsOn(game, 3, 3)).Name);
        // The chosen template's button stops being interactable, which is how the choice shows;
        // the others stay clickable.
        Assert.False(game.Scene.Find("ButtonStampWater")!.GetComponent<Button>()!.Interactable);
        Assert.True(game.Scene.Find("ButtonStampWall")!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Presses_over_the_interface_or_off_the_board_neither_stamp_nor_remove()
    {
        using var game = Stamps();
        game.Tap(12, 6);
        var canvas = game.Scene.Find(ObjectNames.Canvas)!.Transform;
        var at = game.ScreenOf(12, 6);
        // Half of the 24-unit size is taken off so that the button's middle covers the cell's
        // screen point, where the tap lands.
        UiBuilding.Button(game.Scene, "OverTheBoard", canvas, Vector2.Zero, at - new Vector2(12f, 12f), new Vector2(24f, 24f), "Over", null, () => { });
        UiBuilding.Button(game.Scene, "OverAFreeCell", canvas, Vector2.Zero, game.ScreenOf(14, 6) - new Vector2(12f, 12f), new Vector2(24f, 24f), "Over", null, () => { });
        game.Host.Step();
        game.RightTap(12, 6);
        game.Tap(14, 6);
        Assert.Single(StampsOn(game, 12, 6));
        Assert.Empty(StampsOn(game, 14, 6));

        // Rows run from 0 to Rows - 1, so these taps hit the first row outside on either side.
        game.Tap(12, -1);
        game.Tap(12, EditorBoard.Rows);
        Assert.Empty(StampsOn(game, 12, -1));
        Assert.Empty(StampsOn(game, 12, EditorBoard.Rows));
    }
}
