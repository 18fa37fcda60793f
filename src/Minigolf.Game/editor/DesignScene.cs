using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// The design as the editor scene holds it, in its grids, lists, slots and pieces: read into a
/// snapshot, and set back from one. Lives on "Editor", wired by the scene builder.
/// </summary>
public sealed class DesignScene : Component
{
    public const string ObjectName = "Editor";

    public EditorTest? tiles;
    public AutoWall? walls;
    public EmplacementScript? placement;
    public PlacementScript? panel;
    public HoleSettings? settings;
    public ElementTool? elements;

    /// <summary>The tile editor's cell markers, in board order.</summary>
    public SpriteRenderer[] markers = [];

    /// <summary>The ground palette's tiles, by code.</summary>
    public Tile[] groundTiles = [];

    /// <summary>What may stand in a slot (terrain and object pieces), and what stands on the board by itself (flag, cup, stamps).</summary>
    public List<GameObject> pieceTemplates = new(), objectTemplates = new();

    private Dictionary<Tile, int>? wallCodes, groundCodes;
    private LayoutFrame? frame;
    private Dictionary<string, GameObject>? templatesByName;

    /// <summary>The design as it stands, once the 45° walls have taken the halves their neighbours give them.</summary>
    public DesignSnapshot Capture()
    {
        SettleDiagonalWalls();
        return Read();
    }

    /// <summary>The design as the scene holds it this moment.</summary>
    public DesignSnapshot Read()
    {
        var walls = new List<CellCode>();
        foreach (var (cell, tile) in tiles!.wallMap!)
            if (WallCodes.TryGetValue(tile, out var code)) walls.Add(new CellCode(cell, code));
        var ground = new List<CellCode>();
        foreach (var (cell, tile) in tiles.groundMap!)
            if (GroundCodes.TryGetValue(tile, out var code)) ground.Add(new CellCode(cell, code));
        var hidden = new List<Cell>();
        for (var i = 0; i < markers.Length; i++)
            if (!markers[i].Enabled) hidden.Add(EditorBoard.CellOf(i));
        var pieces = new List<PlacedPiece>();
        var slots = placement!.Transform;
        for (var i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            for (var c = 0; c < slot.ChildCount; c++)
            {
                var piece = slot.GetChild(c);
                if (!piece.GameObject.DestroyPending) pieces.Add(new PlacedPiece(i, TemplateName(piece.GameObject), piece.LocalPosition));
            }
        }
        var objects = new List<PlacedObject>();
        foreach (var go in StandingObjects()) objects.Add(new PlacedObject(TemplateName(go), go.Transform.Position));
        return new DesignSnapshot
        {
            Walls = DesignedHole.Sorted(walls),
            HandPlaced = this.walls!.listTilesMano.ToList(),
            HiddenMarkers = hidden,
            Ground = DesignedHole.Sorted(ground),
            GroundList = tiles.listGround.Select(g => new GroundRecord((int)g.localPos.X, (int)g.localPos.Y, g.code)).ToList(),
            Pieces = pieces,
            Objects = Ordered(objects),
            Par = settings!.par,
            Strokes = settings.strokes,
            World = settings.world,
            Elements = elements?.Elements.ToList() ?? [],
            Frame = frame,
        };
    }

    /// <summary>Sets the scene to a snapshot; a ball being tried is taken off and the piece panel closed first.</summary>
    public void Apply(DesignSnapshot design)
    {
        if (placement!.modeSelected == EmplacementScript.mode.play) placement.PlayButton();
        placement.listEmplacements.Clear();
        placement.lastEmplacement = null;
        if (panel?.panelObjects is { ActiveInHierarchy: true }) panel.ClosePanelObjects();

        var palette = PaletteTiles();
        tiles!.wallMap!.Clear();
        foreach (var w in design.Walls) tiles.wallMap.SetTile(w.Cell, palette[w.Code]);
        walls!.listTilesMano = design.HandPlaced.ToList();
        foreach (var marker in markers) marker.Enabled = true;
        foreach (var cell in design.HiddenMarkers) markers[EditorBoard.IndexOf(cell.X, cell.Y)].Enabled = false;
        tiles.groundMap!.Clear();
        foreach (var g in design.Ground) tiles.groundMap.SetTile(g.Cell, groundTiles[g.Code]);
        tiles.listGround = design.GroundList.Select(g => new GroundTile(new Vector2(g.X, g.Y), g.Code)).ToList();

        var slots = placement.Transform;
        for (var i = 0; i < slots.ChildCount; i++)
            if (slots.GetChild(i).ChildCount > 0) EmplacementScript.DestroyChildren(slots.GetChild(i).GameObject);
        foreach (var piece in design.Pieces)
            Scene.Instantiate(Template(piece.Template), slots.GetChild(piece.Slot)).Transform.LocalPosition = piece.LocalPosition;
        foreach (var go in StandingObjects()) Scene.Destroy(go);
        foreach (var o in design.Objects) Scene.Instantiate(Template(o.Template), o.Position, 0f);
        settings!.Set(design.Par, design.Strokes);
        settings.SetWorld(design.World);
        elements?.Set(design.Elements);
        frame = design.Frame;
        SettleDiagonalWalls();
    }

    // A 45° wall takes the half its neighbours give it, as the worlds draw it, and the walls
    // shaped after their neighbours around it join it as they would in the worlds.
    private void SettleDiagonalWalls()
    {
        var map = tiles!.wallMap!;
        var diagonals = new List<Cell>();
        foreach (var (cell, tile) in map)
            if (walls!.diagonalTiles.ContainsKey(tile)) diagonals.Add(cell);
        if (diagonals.Count == 0) return;
        var field = new Course.HoleLayout(1, 1, 2, DesignedHole.Field(Read()), (0, 0), (0, 0), [], 0);
        foreach (var cell in diagonals)
        {
            var half = Course.DiagonalWalls.SolidHalf(field, cell.X, EditorBoard.RowOf(cell.Y));
            map.SetTile(cell, walls!.DiagonalTile(walls.DiagonalAt(cell)!.Value.Kind, half));
        }
        foreach (var cell in diagonals) walls!.SwitchTilesAround(cell);
    }

    /// <summary>Objects in a fixed order: by template, then by place.</summary>
    internal static List<PlacedObject> Ordered(IEnumerable<PlacedObject> objects) =>
        objects.OrderBy(o => o.Template, StringComparer.Ordinal).ThenBy(o => o.Position.Y).ThenBy(o => o.Position.X).ToList();

    // The start flag, the cups and the stamps: copies at the top level, not on their way out.
    private List<GameObject> StandingObjects()
    {
        var found = new List<GameObject>();
        foreach (var root in Scene.RootObjects)
            if (!root.DestroyPending && root.Name.EndsWith(GameObject.CloneSuffix, StringComparison.Ordinal) && IsStanding(TemplateName(root))) found.Add(root);
        return found;
    }

    private bool IsStanding(string name)
    {
        foreach (var t in objectTemplates)
            if (t.Name == name) return true;
        return false;
    }

    private static string TemplateName(GameObject copy) =>
        copy.Name.EndsWith(GameObject.CloneSuffix, StringComparison.Ordinal) ? copy.Name[..^GameObject.CloneSuffix.Length] : copy.Name;

    private GameObject Template(string name)
    {
        templatesByName ??= pieceTemplates.Concat(objectTemplates).ToDictionary(t => t.Name);
        return templatesByName.TryGetValue(name, out var t) ? t : throw new InvalidOperationException($"no template '{name}' in the editor");
    }

    // The wall palette's tiles by code, then the two 45° walls as they stand free.
    private Tile?[] PaletteTiles() => Common.ShapeCodes.PaletteOrder.SelectMany(a => walls!.Tiles(a))
        .Append(walls!.DiagonalTile(Course.TileKind.WallRising, Course.WallHalf.None))
        .Append(walls.DiagonalTile(Course.TileKind.WallFalling, Course.WallHalf.None)).ToArray();

    // Every tile of the wall grid by its code: a 45° wall's, whichever half of it is wall.
    private Dictionary<Tile, int> WallCodes
    {
        get
        {
            if (wallCodes != null) return wallCodes;
            wallCodes = new Dictionary<Tile, int>();
            var palette = PaletteTiles();
            for (var code = 0; code < Common.ShapeCodes.Count; code++)
                if (palette[code] is { } tile) wallCodes[tile] = code;
            foreach (var (tile, (kind, _)) in walls!.diagonalTiles) wallCodes[tile] = DesignCatalog.WallCode(kind);
            return wallCodes;
        }
    }

    private Dictionary<Tile, int> GroundCodes => groundCodes ??= groundTiles.Select((tile, code) => (tile, code)).ToDictionary(p => p.tile, p => p.code);
}
