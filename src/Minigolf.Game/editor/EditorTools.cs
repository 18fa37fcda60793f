using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The editor's five tools in one scene, one at a time: walls and ground, pieces, stamps,
/// elements and the select tool. Only the chosen tool's controls, markers and cursor are shown and listen to the
/// pointer; its tab cannot be pressed again. Escape closes what is open: a palette, the piece
/// panel, a ball being tried, the picking of an element's points, the element or the cells selected.
/// </summary>
public sealed class EditorTools : Component
{
    public static readonly (EditorTool Tool, string Tab)[] Tabs =
    {
        (EditorTool.Tiles, "ButtonToolTiles"), (EditorTool.Pieces, "ButtonToolPieces"), (EditorTool.Stamps, "ButtonToolStamps"),
        (EditorTool.Elements, "ButtonToolElements"), (EditorTool.Select, "ButtonToolSelect"),
    };

    public EditorTool tool;
    public EditorUndo? undo;
    public EditorTest? tiles;
    public EmplacementScript? placement;
    public PlacementScript? panel;
    public ElementTool? elements;
    public RegionTool? region;

    /// <summary>Each tool's controls, and what it shows on the board.</summary>
    public GameObject? tileControls, pieceControls, stampControls, elementControls, regionControls, markers, cursor, elementMarks;

    /// <summary>The slots' own marks, shown with the piece tool only.</summary>
    public SpriteRenderer[] slotMarks = [];

    /// <summary>The tool tabs.</summary>
    public GameObject? tabs;

    protected override void Start() => Choose(undo?.Session.Tool ?? EditorTool.Tiles);

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape) || EditorQuestion.Open(Scene)) return;
        if (tool == EditorTool.Elements && elements != null && (elements.Picking != null || elements.Selected != null)) elements.Deselect();
        else if (tool == EditorTool.Select && region?.Selection != null) region.Deselect();
        else CloseWhatIsOpen();
    }

    public void ClicOnTiles() => Choose(EditorTool.Tiles);
    public void ClicOnPieces() => Choose(EditorTool.Pieces);
    public void ClicOnStamps() => Choose(EditorTool.Stamps);
    public void ClicOnElements() => Choose(EditorTool.Elements);
    public void ClicOnSelect() => Choose(EditorTool.Select);

    /// <summary>Shows a message, and the element it is about selected with the elements tool.</summary>
    public static void Report(Scene scene, string text, int? element)
    {
        EditorStatus.Show(scene, text);
        if (element is not { } index || scene.Find(DesignBoard.ObjectName)?.GetComponent<EditorTools>() is not { } tools) return;
        tools.Choose(EditorTool.Elements);
        tools.elements?.Select(index);
    }

    public void Choose(EditorTool chosen)
    {
        CloseWhatIsOpen();
        tool = chosen;
        if (undo != null) undo.Session.Tool = chosen;
        tileControls?.SetActive(chosen == EditorTool.Tiles);
        markers?.SetActive(chosen == EditorTool.Tiles);
        pieceControls?.SetActive(chosen == EditorTool.Pieces);
        if (placement != null) placement.Enabled = chosen == EditorTool.Pieces;
        foreach (var mark in slotMarks) mark.Enabled = chosen == EditorTool.Pieces;
        stampControls?.SetActive(chosen == EditorTool.Stamps);
        cursor?.SetActive(chosen == EditorTool.Stamps);
        elementControls?.SetActive(chosen == EditorTool.Elements);
        elementMarks?.SetActive(chosen == EditorTool.Elements);
        if (elements != null) elements.Enabled = chosen == EditorTool.Elements;
        regionControls?.SetActive(chosen == EditorTool.Select);
        if (region != null) region.Enabled = chosen == EditorTool.Select;
        foreach (var (t, tab) in Tabs) EditorControls.SetInteractable(Scene, tabs, tab, t != chosen);
    }

    /// <summary>Closes the palettes and the piece panel, and takes a ball being tried off the board.</summary>
    public void CloseWhatIsOpen()
    {
        tiles?.CloseTheWallTilePanel();
        tiles?.CloseTheGroundTilePanel();
        if (panel?.panelObjects is { ActiveInHierarchy: true }) panel.ClosePanelObjects();
        if (placement is { modeSelected: EmplacementScript.mode.play }) placement.PlayButton();
        if (elements?.Picking is { } setting) elements.PickPoints(setting);
    }
}
