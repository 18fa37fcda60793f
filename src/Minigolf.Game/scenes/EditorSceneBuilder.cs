using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The "EditorScene": a board of 25×13 cells in the middle of the view, the four tools that
/// design a hole on it (walls and ground, pieces, stamps, elements) with their controls on the
/// left, the hole's par, look, check, play and file on the right, and undo and redo on top.
/// </summary>
public static class EditorSceneBuilder
{
    public const string SceneName = "EditorScene";

    /// <summary>The physics layers of the cell markers, the placement slots, the terrain pieces and the stamps.</summary>
    public const int MarkerLayer = 8, SlotLayer = 9, TerrainLayer = 10, StampLayer = 11;

    /// <summary>View pixels per board cell.</summary>
    public const float CellPixels = 32f;

    private static readonly Vector2 PanelSize = new(220f, 640f);
    private const float PanelTop = 72f;

    public static void Build(Scene scene, GameAssets assets)
    {
        var art = EditorArt.Shared;
        SoundManagerBuilder.Build(scene, assets.Sounds);
        BuildCamera(scene, art);
        var boardTiles = Grid(scene, "Board", -1);
        var board = new Tile(art.Board);
        for (var i = 0; i < EditorBoard.CellCount; i++) boardTiles.SetTile(EditorBoard.CellOf(i), board);

        var manager = scene.CreateObject(EditorTest.ObjectName);
        var tiles = manager.AddComponent<EditorTest>();
        var auto = manager.AddComponent<AutoWall>();
        // The ground and the walls lie as in the worlds, so that the elements drawn on them do too.
        tiles.groundMap = Grid(scene, "GroundTiles", 0);
        tiles.wallMap = Grid(scene, "WallTiles", 10);
        tiles.autoWall = true;
        for (var code = 0; code < ShapeCodes.Count; code++)
        {
            var choice = ShapeCodes.Choice(code);
            auto.Tiles(choice.Array)[choice.Index] = art.World.WallTile(code);
        }
        foreach (var (kind, half) in EditorArt.DiagonalShapes) auto.diagonalTiles[art.Diagonal(kind, half)] = (kind, half);
        var (markers, markerRenderers) = Markers(scene, art);
        var (placement, slotMarks) = Slots(scene, art);
        var panel = scene.CreateObject(PlacementScript.ObjectName).AddComponent<PlacementScript>();
        var gem = EditorPieceToolBuilder.GemPiece(art, TerrainLayer);
        var flag = EditorPieceToolBuilder.FlagTemplate(art);
        var cup = EditorPieceToolBuilder.CupTemplate(art);
        panel.listAvailableObjects = EditorPieceToolBuilder.Entries(gem, flag, cup);
        var stamps = EditorStampToolBuilder.Templates(art, StampLayer);
        var cursor = EditorStampToolBuilder.Cursor(scene, StampLayer, stamps[0]);

        var editor = scene.CreateObject(DesignScene.ObjectName);
        var design = editor.AddComponent<DesignScene>();
        var undo = editor.AddComponent<EditorUndo>();
        var tools = editor.AddComponent<EditorTools>();
        var settings = editor.AddComponent<HoleSettings>();
        var files = editor.AddComponent<EditorFileBar>();
        var checks = editor.AddComponent<EditorChecks>();
        var keys = editor.AddComponent<KeyShortcuts>();
        var elements = editor.AddComponent<ElementTool>();
        var preview = editor.AddComponent<ElementPreview>();
        preview.tool = elements;
        preview.design = design;
        preview.undo = undo;
        preview.art = art.World;
        preview.problemMark = art.ProblemMark;
        var tryCourse = editor.AddComponent<TryCourse>();
        tryCourse.placement = placement;
        tryCourse.design = design;
        tryCourse.preview = preview;
        Marker(scene, "PointerCell", art.Highlight, 40).AddComponent<PointerCell>().placement = placement;
        Marker(scene, "SelectedSlot", art.Selected, 41).AddComponent<SelectedSlotMark>().panel = panel;
        var marks = scene.CreateObject("ElementMarks").AddComponent<ElementMarks>();
        marks.tool = elements;
        marks.frame = Marker(scene, "SelectedElement", art.Selected, 41).GetComponent<SpriteRenderer>();
        marks.frame!.Transform.SetParent(marks.Transform, worldPositionStays: false);
        marks.pointMark = art.PointMark;

        var canvas = UiBuilding.Canvas(scene).Transform;
        var left = new Vector2(8f, PanelTop);
        tools.tileControls = EditorTileToolBuilder.Build(scene, canvas, tiles, auto, left, PanelSize);
        tools.pieceControls = EditorPieceToolBuilder.Build(scene, canvas, placement, panel, left, PanelSize);
        tools.stampControls = EditorStampToolBuilder.Build(scene, canvas, stamps, left, PanelSize);
        tools.elementControls = EditorElementToolBuilder.Build(scene, canvas, elements, preview, left, PanelSize);
        EditorBarsBuilder.TopBar(scene, canvas, tools, undo, keys);
        EditorBarsBuilder.HolePanel(scene, canvas, settings, checks, files, keys, new Vector2(-8f, PanelTop), PanelSize);
        EditorBarsBuilder.StatusLine(scene, canvas);

        design.tiles = tiles;
        design.walls = auto;
        design.placement = placement;
        design.panel = panel;
        design.settings = settings;
        design.elements = elements;
        design.markers = markerRenderers;
        design.groundTiles = Array.ConvertAll(DesignCatalog.Grounds, g => art.World.GroundTile(g.Kind));
        design.pieceTemplates = ShapeCodes.PaletteOrder.SelectMany(placement.Pieces).Select(t => t!).Append(gem).ToList();
        design.objectTemplates = stamps.Append(flag).Append(cup).ToList();
        undo.design = design;
        tools.undo = undo;
        tools.tiles = tiles;
        tools.placement = placement;
        tools.panel = panel;
        tools.markers = markers;
        tools.slotMarks = slotMarks;
        tools.cursor = cursor.GameObject;
        tools.elements = elements;
        tools.elementMarks = marks.GameObject;
        files.undo = undo;
        files.design = design;
        checks.design = design;
        checks.undo = undo;
        checks.settings = settings;
    }

    // The camera looks at the board's middle, a little below the view's, so that it sits between the bars.
    private static void BuildCamera(Scene scene, EditorArt art)
    {
        var boardMiddle = new Vector2((EditorBoard.Columns - 1) / 2f, (EditorBoard.Rows - 1) / 2f);
        var belowCentre = (PanelTop + (720f - 44f)) / 2f - 360f;
        var go = scene.CreateObject("Main Camera", new Vector3(boardMiddle.X, boardMiddle.Y + belowCentre / CellPixels, WorldSettings.CameraDepth));
        go.Tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 360f / CellPixels;
        camera.BackgroundColor = art.World.Background;
    }

    private static Tilemap Grid(Scene scene, string name, int order)
    {
        var grid = scene.CreateObject(name).AddComponent<Tilemap>();
        grid.SortingOrder = order;
        return grid;
    }

    // The tile editor's cell markers stand a little in front of the pieces on the board, so that a
    // press reaches them first; their cells still round to the plane of the tile grids.
    private static (GameObject Root, SpriteRenderer[] Renderers) Markers(Scene scene, EditorArt art)
    {
        var root = scene.CreateObject("Markers");
        root.AddComponent<MarkerDrag>().markerLayers = 1 << MarkerLayer;
        var renderers = new SpriteRenderer[EditorBoard.CellCount];
        for (var i = 0; i < renderers.Length; i++)
        {
            var cell = EditorBoard.CellOf(i);
            var go = scene.CreateObject("Bloc" + i, new Vector3(cell.X, cell.Y, -0.4f), root.Transform);
            go.Layer = MarkerLayer;
            renderers[i] = go.AddComponent<SpriteRenderer>().Set(art.Marker, order: 4);
            CellCollider(go);
            go.AddComponent<Bloc>();
        }
        return (root, renderers);
    }

    private static (EmplacementScript Placement, SpriteRenderer[] Marks) Slots(Scene scene, EditorArt art)
    {
        var grid = scene.CreateObject(EmplacementScript.ObjectName);
        var placement = grid.AddComponent<EmplacementScript>();
        placement.layermaskEmplacements = 1 << SlotLayer;
        placement.layermaskTerrain = 1 << TerrainLayer;
        placement.ball = BallBuilder.Template(art.World, DesignCatalog.BallTemplate);
        // The gem piece lies on the terrain layer, where the editor looks pieces up: the ball picks it up there.
        placement.ball.Transform.Find(BallBuilder.PickupName)!.GameObject.GetComponent<CircleCollider2D>()!.TriggerLayers |= 1 << TerrainLayer;
        EditorPieceToolBuilder.TerrainPieces(placement, art, TerrainLayer);
        var marks = new SpriteRenderer[EditorBoard.CellCount];
        for (var i = 0; i < marks.Length; i++)
        {
            var cell = EditorBoard.CellOf(i);
            var slot = scene.CreateObject("Slot" + i, new Vector3(cell.X, cell.Y, 0f), grid.Transform);
            slot.Layer = SlotLayer;
            marks[i] = slot.AddComponent<SpriteRenderer>().Set(art.Slot, order: 5);
            CellCollider(slot);
        }
        return (placement, marks);
    }

    private static void CellCollider(GameObject go)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.96f, 0.96f);
        box.IsTrigger = true;
    }

    private static GameObject Marker(Scene scene, string name, Sprite sprite, int order)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<SpriteRenderer>().Set(sprite, order);
        return go;
    }
}
