using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Course;

namespace Minigolf.Game.Editor;

/// <summary>
/// The hole being designed, and the board that draws it: every change of the design is drawn at
/// once, in the order the saved file reads its cells, from the back: pieces (fairway), ground over
/// them, walls over ground, stamps over walls; the start flag, the cups and the elements above
/// all. What shows on top of a cell is the tile it is saved as. Lives on "Editor", wired by the
/// scene builder.
/// </summary>
public sealed class DesignBoard : Component
{
    public const string ObjectName = "Editor";

    /// <summary>The sorting order of the terrain pieces: under the ground painted over them.</summary>
    public const int PieceOrder = -1;

    public readonly HoleDesign design = new();

    public EditorTest? tiles;
    public AutoWall? walls;
    public EmplacementScript? placement;
    public PlacementScript? panel;

    /// <summary>The tile editor's cell markers, in board order.</summary>
    public SpriteRenderer[] markers = [];

    /// <summary>The ground palette's tiles, by code.</summary>
    public Tile[] groundTiles = [];

    /// <summary>What is copied onto the board: the gem piece, the start flag, the cup, and the stamps in the order of their kinds.</summary>
    public GameObject? gemPiece, flag, cup;
    public List<GameObject> stamps = new();

    private readonly GameObject?[] stampCopies = new GameObject?[EditorBoard.CellCount];
    private readonly List<GameObject> cupCopies = new();
    private GameObject? flagCopy;

    protected override void Awake() => design.Changed += Draw;

    protected override void OnDestroy() => design.Changed -= Draw;

    /// <summary>Sets the design to a snapshot (undo, redo, a loaded or a new hole): a ball being tried is taken off and the piece panel closed first.</summary>
    public void Restore(DesignSnapshot snapshot)
    {
        if (placement!.modeSelected == EmplacementScript.mode.play) placement.PlayButton();
        placement.listEmplacements.Clear();
        placement.lastEmplacement = null;
        if (panel?.panelObjects is { ActiveInHierarchy: true }) panel.ClosePanelObjects();
        design.Restore(snapshot);
    }

    private void Draw(DesignLayer layer, Cell cell)
    {
        switch (layer)
        {
            case DesignLayer.Walls:
                DrawWall(cell);
                break;
            case DesignLayer.Ground:
                DrawGround(cell);
                break;
            case DesignLayer.Pieces:
                DrawPiece(cell);
                break;
            case DesignLayer.Stamps:
                DrawStamp(cell);
                break;
            case DesignLayer.Start:
                DrawStart();
                return;
            case DesignLayer.Cups:
                DrawCups();
                return;
            case DesignLayer.All:
                DrawAll();
                return;
            default:
                return;
        }
        SettleDiagonalWalls();
    }

    private void DrawAll()
    {
        for (var i = 0; i < EditorBoard.CellCount; i++)
        {
            var cell = EditorBoard.CellOf(i);
            DrawWall(cell);
            markers[i].Enabled = design.WallAt(cell) == null;
            DrawGround(cell);
            DrawPiece(cell);
            DrawStamp(cell);
        }
        SettleDiagonalWalls();
        DrawStart();
        DrawCups();
    }

    private void DrawWall(Cell cell)
    {
        var code = design.WallAt(cell);
        tiles!.wallMap!.SetTile(cell, code == null ? null : walls!.TileOf(code.Value, WallHalf.None));
    }

    private void DrawGround(Cell cell)
    {
        var code = design.GroundAt(cell);
        tiles!.groundMap!.SetTile(cell, code == null ? null : groundTiles[code.Value]);
    }

    // A terrain piece has its picture's origin at the slot's top-left corner; the gem stands in the middle.
    private void DrawPiece(Cell cell)
    {
        var slot = placement!.Transform.GetChild(EditorBoard.IndexOf(cell.X, cell.Y));
        if (slot.ChildCount > 0) EmplacementScript.DestroyChildren(slot.GameObject);
        if (design.PieceAt(cell) is not { } code) return;
        var template = code == DesignCatalog.GemPieceCode ? gemPiece : placement.PieceTemplate(code);
        if (template == null) return;
        var piece = Scene.Instantiate(template, slot);
        piece.Transform.LocalPosition = code == DesignCatalog.GemPieceCode ? Vector3.Zero : new Vector3(-0.5f, 0.5f, 0f);
    }

    private void DrawStamp(Cell cell)
    {
        var i = EditorBoard.IndexOf(cell.X, cell.Y);
        if (stampCopies[i] is { } old) Scene.Destroy(old);
        stampCopies[i] = design.StampAt(cell) is { } kind ? Scene.Instantiate(StampTemplate(kind), new Vector3(cell.X, cell.Y, 0f), 0f) : null;
    }

    private GameObject StampTemplate(TileKind kind) => stamps[Array.FindIndex(DesignCatalog.Stamps, s => s.Kind == kind)];

    private void DrawStart()
    {
        if (flagCopy != null) Scene.Destroy(flagCopy);
        flagCopy = design.Start is { } c ? Scene.Instantiate(flag!, new Vector3(c.X, c.Y, -1f), 0f) : null;
    }

    private void DrawCups()
    {
        foreach (var copy in cupCopies) Scene.Destroy(copy);
        cupCopies.Clear();
        foreach (var c in design.Cups) cupCopies.Add(Scene.Instantiate(cup!, new Vector3(c.X, c.Y, 0f), 0f));
    }

    // A 45° wall takes the half its neighbours give it, as the worlds draw it.
    private void SettleDiagonalWalls()
    {
        HoleLayout? field = null;
        for (var i = 0; i < EditorBoard.CellCount; i++)
        {
            var cell = EditorBoard.CellOf(i);
            if (design.WallAt(cell) is not { } code || !DesignCatalog.WallKind(code).IsDiagonalWall()) continue;
            field ??= design.Field;
            tiles!.wallMap!.SetTile(cell, walls!.TileOf(code, DiagonalWalls.SolidHalf(field, cell.X, EditorBoard.RowOf(cell.Y))));
        }
    }
}
