/*
 * Checks how the editor's tools share one screen: which panel, board part and component are live
 * for the chosen tab, and where a key goes when several tools use it. The tests press tabs,
 * buttons and keys through EditorGame and then read the scene, where a hidden panel shows up as an
 * object that cannot be found. The last test compares the key tables with the button captions and
 * uses Below to reach the buttons of closed panels too.
 */
using Minigolf.Engine.Input;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;
using Minigolf.Game.Scenes;

namespace Minigolf.Tests.Game.Editor;

public class EditorToolsTests
{
    /// <summary>
    /// A row gives the tab, its panel and the part it shows on the board. An empty third entry
    /// matches none of the part names, so the test then expects all three parts to be hidden.
    /// </summary>
    public static TheoryData<string, string, string> ToolsAndControls => new()
    {
        { "ButtonToolTiles", "PanelToolTiles", "Markers" },
        { "ButtonToolPieces", "PanelToolPieces", "" },
        { "ButtonToolStamps", "PanelToolStamps", "TemplateCursor" },
        { "ButtonToolElements", "PanelToolElements", "ElementMarks" },
        { "ButtonToolSelect", "PanelToolSelect", "" },
    };

    [Theory, MemberData(nameof(ToolsAndControls))]
    public void Only_the_chosen_tools_controls_are_shown_and_its_tab_is_pressed(string tab, string controls, string boardPart)
    {
        using var game = new EditorGame();
        game.Click(tab);
        // The chosen tab shows as pressed by not being interactable; the others must stay
        // clickable.
        foreach (var (_, otherTab) in EditorTools.Tabs)
            Assert.Equal(otherTab != tab, game.Scene.Find(otherTab)!.GetComponent<Button>()!.Interactable);
        foreach (var panel in new[] { "PanelToolTiles", "PanelToolPieces", "PanelToolStamps", "PanelToolElements", "PanelToolSelect" })
            Assert.Equal(panel == controls, game.Scene.Find(panel) != null);
        foreach (var part in new[] { "Markers", "TemplateCursor", "ElementMarks" }) Assert.Equal(boardPart == part, game.Scene.Find(part) != null);
        Assert.Equal(tab == "ButtonToolPieces", game.Placement.Enabled);
        Assert.Equal(tab == "ButtonToolElements", game.Elements.Enabled);
    }

    [Fact]
    public void Each_tool_has_its_own_erase_button_and_key_and_neither_touches_the_other()
    {
        using var game = new EditorGame();
        // Both erase buttons have the same name, so they are looked up under their own tool's
        // controls; a search of the whole scene could not tell them apart.
        var pieceErase = EditorControls.Find(game.Scene, game.Placement.controls, ObjectNames.EraseButton)!;
        var tileErase = EditorControls.Find(game.Scene, game.Tiles.controls, ObjectNames.EraseButton)!;
        Assert.NotSame(pieceErase, tileErase);

        // The tiles tool is open in a new editor, so E goes to it. Its erase button shows the mode
        // by not being interactable, the one for pieces by its colour.
        game.Key(Key.E);
        Assert.Equal(EditorTest.mode.erase, game.Tiles.modeSelected);
        Assert.False(tileErase.GetComponent<Button>()!.Interactable);
        Assert.Equal(EmplacementScript.mode.creation, game.Placement.modeSelected);
        Assert.Equal(EmplacementScript.Off, pieceErase.GetComponent<Image>()!.Color);

        // Digit2 opens the pieces tool, and from then on the same E switches that tool's mode.
        game.Key(Key.Digit2);
        game.Key(Key.E);
        Assert.Equal(EmplacementScript.mode.erase, game.Placement.modeSelected);
        Assert.Equal(EmplacementScript.On, pieceErase.GetComponent<Image>()!.Color);
        // Called directly because the tiles panel is hidden now. The tile button is released while
        // the piece button keeps its colour, so the two modes stay apart.
        game.Tiles.ClicOnDrawButton();
        Assert.Equal(EmplacementScript.On, pieceErase.GetComponent<Image>()!.Color);
        Assert.True(tileErase.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Keys_with_control_are_other_keys_and_escape_closes_what_is_open()
    {
        using var game = new EditorGame();
        game.Key(Key.T);
        var palette = EditorTest.PanelOf(game.Tiles.contentWallTiles)!.GetComponent<RectTransform>()!;
        Assert.Equal(EditorTest.PanelOpen, palette.AnchoredPosition);
        game.Key(Key.Escape);
        Assert.Equal(EditorTest.PanelClosed, palette.AnchoredPosition);

        // Ctrl+E must not count as E: the tiles tool stays in draw mode.
        game.Key(Key.E, control: true);
        Assert.Equal(EditorTest.mode.draw, game.Tiles.modeSelected);
        game.Key(Key.Digit3);
        Assert.NotNull(game.Scene.Find("TemplateCursor"));
    }

    [Fact]
    public void Every_key_presses_the_button_whose_caption_names_it()
    {
        using var game = new EditorGame();
        // Gathers the shortcut sets from the whole object tree, since those of closed tools hang
        // on objects that a search by name would miss.
        var sets = game.Scene.RootObjects.SelectMany(Below).SelectMany(o => o.Components.OfType<KeyShortcuts>()).ToList();
        Assert.Equal(5, sets.Count);
        foreach (var (key, control, button) in sets.SelectMany(s => s.Keys))
        {
            // Digit3 becomes 3, so its caption must end in "(3)"; N with control must end in
            // "(Ctrl+N)".
            var name = key.ToString().Replace("Digit", "");
            var caption = button.GetComponentInChildren<Label>(includeInactive: true)!.Text;
            Assert.EndsWith(control ? $"(Ctrl+{name})" : $"({name})", caption);
        }
    }

    /// <summary>
    /// Walks depth first, the object before its children, whether they are active or not.
    /// </summary>
    private static IEnumerable<Minigolf.Engine.Scenes.GameObject> Below(Minigolf.Engine.Scenes.GameObject go)
    {
        yield return go;
        for (var i = 0; i < go.Transform.ChildCount; i++)
            foreach (var c in Below(go.Transform.GetChild(i).GameObject)) yield return c;
    }
}
