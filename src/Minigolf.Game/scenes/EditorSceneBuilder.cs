/*
 * Puts together the hole editor in one pass: the camera and tile grids first, then the tools with
 * their templates, then the canvas and its panels, and last the remaining references between
 * components. Build is the entry point; its helpers make the camera, the rulers and the markers
 * and slots of the cells, while the other builders make the tool panels. The order matters,
 * because panels bind their buttons to components that exist already and the rulers are measured
 * through the finished camera. The tools share the design taken from DesignBoard.
 */
using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The "EditorScene": a board of 25×13 cells in the middle of the view, the five tools that
/// design a hole on it (walls and ground, pieces, stamps, elements, select) with their controls on the
/// left, the hole's par, look, check, play and file on the right, and undo and redo on top.
/// </summary>
public static class EditorSceneBuilder
{
    public const string SceneName = "EditorScene";

    /// <summary>The physics layers of the cell markers and the placement slots.</summary>
    public const int MarkerLayer = 8, SlotLayer = 9;

    /// <summary>Where the marks of the pointer's cell, of the selection and of an element's points are drawn: above the elements.</summary>
    public const int MarkOrder = 60;

    /// <summary>View pixels per board cell.</summary>
    public const float CellPixels = 32f;

    /// <summary>
    /// In view pixels. With a top of 72 the side panels end at 712, inside the view's height of
    /// 720.
    /// </summary>
    private static readonly Vector2 PanelSize = new(220f, 640f);
    private const float PanelTop = 72f;

    /// <summary>
    /// Components are added first and get many of their references further down, so a call made
    /// here must not depend on a field that is assigned later in the method.
    /// </summary>
    public static void Build(Scene scene, GameAssets assets)
    {
        var art = EditorArt.Shared;
        SoundManagerBuilder.Build(scene, assets.Sounds);
        var camera = BuildCamera(scene, art);
        // One below the terrain pieces, so that a piece laid on a cell hides the empty board under
        // it.
        var boardTiles = Grid(scene, "Board", DesignBoard.PieceOrder - 1);
        var boardCell = new Tile(art.Board);
        for (var i = 0; i < EditorBoard.CellCount; i++) boardTiles.SetTile(EditorBoard.CellOf(i), boardCell);

        var manager = scene.CreateObject(EditorTest.ObjectName);
        var tiles = manager.AddComponent<EditorTest>();
        var auto = manager.AddComponent<AutoWall>();
        // The ground and the walls lie as in the worlds, so that the elements drawn on them do too.
        tiles.groundMap = Grid(scene, "GroundTiles", 0);
        // Order 10 puts the walls over the ground at 0, the markers at 4 and the slots at 5, and
        // under the stamps at 11 and the cup at 12.
        tiles.wallMap = Grid(scene, "WallTiles", 10);
        tiles.autoWall = true;
        for (var code = 0; code < ShapeCodes.Count; code++)
        {
            // A shape code is split into an array and a place in it. TerrainPieces makes the same
            // split for the placement's pieces, so the wall tile and the terrain piece of one code
            // land in matching places.
            var choice = ShapeCodes.Choice(code);
            auto.Tiles(choice.Array)[choice.Index] = art.World.WallTile(code);
        }
        // Keyed by the tile, so that a diagonal tile leads back to its kind and half. This is
        // filled before the tile tool is built, because that builder asks auto for the two
        // diagonals on its palette.
        foreach (var (kind, half) in EditorArt.DiagonalShapes) auto.diagonalTiles[art.Diagonal(kind, half)] = (kind, half);
        var (markers, markerRenderers) = Markers(scene, art);
        var stroke = markers.AddComponent<TileStroke>();
        (stroke.tiles, stroke.markers) = (tiles, markerRenderers);
        // A child of the markers' root, which EditorTools receives further down, so the frame
        // belongs to what that tool is handed.
        stroke.frame = scene.CreateObject("StrokeFrame", Vector3.Zero, markers.Transform).AddComponent<CellFrame>();
        var (placement, slotMarks) = Slots(scene, art);
        var panel = scene.CreateObject(PlacementScript.ObjectName).AddComponent<PlacementScript>();
        var gem = EditorPieceToolBuilder.GemPiece(art);
        var flag = EditorPieceToolBuilder.FlagTemplate(art);
        var cup = EditorPieceToolBuilder.CupTemplate(art);
        // The entries hold the same gem, flag and cup objects that the board is given below, so
        // the panel and the board work from one set of templates.
        panel.listAvailableObjects = EditorPieceToolBuilder.Entries(gem, flag, cup);
        var stamps = EditorStampToolBuilder.Templates(art);
        // Needs at least one stamp in DesignCatalog.Stamps, as an empty list throws here. The
        // stamp panel relies on the same choice: it starts with the first stamp's button disabled.
        var cursor = EditorStampToolBuilder.Cursor(scene, stamps[0]);

        var editor = scene.CreateObject(DesignBoard.ObjectName);
        var board = editor.AddComponent<DesignBoard>();
        // Read straight after AddComponent, so DesignBoard must already have its design by then.
        // This same value goes to the preview here and to the tools in the chained assignment near
        // the end.
        var design = board.design;
        var undo = editor.AddComponent<EditorUndo>();
        var tools = editor.AddComponent<EditorTools>();
        var settings = editor.AddComponent<HoleSettings>();
        var files = editor.AddComponent<EditorFileBar>();
        var checks = editor.AddComponent<EditorChecks>();
        var keys = editor.AddComponent<KeyShortcuts>();
        var elements = editor.AddComponent<ElementTool>();
        var region = editor.AddComponent<RegionTool>();
        (region.board, region.undo) = (board, undo);
        region.frame = scene.CreateObject("SelectedCells").AddComponent<CellFrame>();
        var preview = editor.AddComponent<ElementPreview>();
        preview.tool = elements;
        preview.design = design;
        preview.art = art.World;
        preview.problemMark = art.ProblemMark;
        var tryCourse = editor.AddComponent<TryCourse>();
        tryCourse.placement = placement;
        tryCourse.board = board;
        tryCourse.preview = preview;
        var pointerCell = Marker(scene, "PointerCell", art.Highlight, MarkOrder).AddComponent<PointerCell>();
        pointerCell.placement = placement;
        // One above the pointer's mark, so the selected slot still shows when the pointer is on
        // the same cell.
        Marker(scene, "SelectedSlot", art.Selected, MarkOrder + 1).AddComponent<SelectedSlotMark>().panel = panel;
        var checkLine = scene.CreateObject(CheckLine.ObjectName).AddComponent<CheckLine>();
        (checkLine.dot, checkLine.ring) = (art.World.Dot, art.PointMark);
        checks.line = checkLine;
        var marks = scene.CreateObject("ElementMarks").AddComponent<ElementMarks>();
        marks.tool = elements;
        marks.frame = Marker(scene, "SelectedElement", art.Selected, MarkOrder + 1).GetComponent<SpriteRenderer>();
        // Hung under the marks object, which is what EditorTools gets as elementMarks, so the
        // frame comes with it.
        marks.frame!.Transform.SetParent(marks.Transform, worldPositionStays: false);
        marks.pointMark = art.PointMark;

        var canvas = UiBuilding.Canvas(scene).Transform;
        var left = new Vector2(8f, PanelTop);
        // The five tool panels are built at the same corner with the same size, so they overlap;
        // EditorTools gets a reference to each of them.
        tools.tileControls = EditorTileToolBuilder.Build(scene, canvas, tiles, auto, stroke, left, PanelSize);
        tools.pieceControls = EditorPieceToolBuilder.Build(scene, canvas, placement, panel, left, PanelSize);
        tools.stampControls = EditorStampToolBuilder.Build(scene, canvas, stamps, left, PanelSize);
        tools.elementControls = EditorElementToolBuilder.Build(scene, canvas, elements, preview, left, PanelSize);
        tools.regionControls = EditorRegionToolBuilder.Build(scene, canvas, region, left, PanelSize);
        EditorBarsBuilder.TopBar(scene, canvas, tools, undo, keys);
        EditorBarsBuilder.HolePanel(scene, canvas, settings, checks, files, keys, new Vector2(-8f, PanelTop), PanelSize);
        EditorBarsBuilder.StatusLine(scene, canvas);
        // The rulers turn cells into screen points through the camera, so its position and size
        // must be final by now.
        pointerCell.readout = Rulers(scene, canvas, camera);
        files.question = EditorBarsBuilder.Question(scene, canvas);

        board.tiles = tiles;
        board.walls = auto;
        board.placement = placement;
        board.panel = panel;
        board.markers = markerRenderers;
        // Keeps the order of DesignCatalog.Grounds: index 2 is the third ground, the same number
        // that the ground palette stores in ButtonTile.code. Reordering one side alone would paint
        // the wrong ground.
        board.groundTiles = Array.ConvertAll(DesignCatalog.Grounds, g => art.World.GroundTile(g.Kind));
        (board.gemPiece, board.flag, board.cup, board.stamps) = (gem, flag, cup, stamps);
        // A component that works on the design has to be in this chain, or be given it as the
        // preview is above; otherwise it keeps whatever it started with.
        tiles.design = auto.design = placement.design = panel.design = cursor.design = elements.design = settings.design = design;
        undo.board = board;
        tools.undo = undo;
        tools.tiles = tiles;
        tools.placement = placement;
        tools.panel = panel;
        tools.markers = markers;
        tools.slotMarks = slotMarks;
        tools.cursor = cursor.GameObject;
        tools.elements = elements;
        tools.region = region;
        tools.elementMarks = marks.GameObject;
        files.undo = undo;
        files.board = board;
        checks.board = board;
        checks.undo = undo;
        checks.settings = settings;
    }

    // The camera looks at the board's middle, a little below the view's, so that it sits between the bars.
    private static Camera BuildCamera(Scene scene, EditorArt art)
    {
        // Cell centres lie on whole numbers from 0, so 25 by 13 cells have their middle at (12,
        // 6).
        var boardMiddle = new Vector2((EditorBoard.Columns - 1) / 2f, (EditorBoard.Rows - 1) / 2f);
        // The board's space runs from 72 to 676, with its middle at 374, which is 14 pixels below
        // the view's middle at 360. Raising the camera by 14 / 32 = 0.4375 cells makes the board
        // appear that much lower.
        var belowCentre = (PanelTop + (720f - 44f)) / 2f - 360f;
        var go = scene.CreateObject(ObjectNames.MainCamera, new Vector3(boardMiddle.X, boardMiddle.Y + belowCentre / CellPixels, WorldSettings.CameraDepth));
        go.Tag = Scene.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        // The orthographic size is half the view's height in world units: 360 / 32 = 11.25, which
        // gives 32 pixels to a cell in a view 720 high.
        camera.OrthographicSize = 360f / CellPixels;
        camera.BackgroundColor = art.World.Background;
        return camera;
    }

    // The board's columns numbered along its top and its rows down its left side, as messages name
    // cells ("5,3" is column 5, row 3), and the cell under the pointer said above the board's right end.
    private static Label Rulers(Scene scene, Transform canvas, Camera camera)
    {
        // Gives the place of a world point in view pixels. Here y grows downwards, so the negative
        // y offsets below move a label up.
        Vector2 Screen(float x, float y)
        {
            var p = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
            return new Vector2(p.X, p.Y);
        }
        for (var col = 0; col < EditorBoard.Columns; col++)
        {
            // Rows - 0.5 is the board's top edge, y = 12.5. Going half a cell left and 20 pixels
            // up centres a box 18 high over the column and leaves 2 pixels free above the board.
            var at = Screen(col, EditorBoard.Rows - 0.5f);
            Ruler(scene, canvas, "Column" + (col + 1), at + new Vector2(-CellPixels / 2f, -20f), new Vector2(CellPixels, 18f), col + 1);
        }
        for (var row = 0; row < EditorBoard.Rows; row++)
        {
            // World y grows upwards while rows are counted from the top: row 0 lies at y = 12 and
            // is shown as 1, and the last lies at y = 0 and is shown as 13.
            var at = Screen(-0.5f, EditorBoard.Rows - 1 - row);
            Ruler(scene, canvas, "Row" + (row + 1), at + new Vector2(-13f, -CellPixels / 2f), new Vector2(13f, CellPixels), row + 1);
        }
        var corner = Screen(EditorBoard.Columns - 0.5f, EditorBoard.Rows - 0.5f);
        // The box ends at the board's right edge and spans 46 to 22 pixels above its top, just
        // clear of the column numbers, which begin 20 above.
        var readout = UiBuilding.Label(scene, "PointerCellText", canvas, Vector2.Zero, corner + new Vector2(-150f, -46f), new Vector2(150f, 24f), "", 18f, Color.White);
        readout.Alignment = TextAlignment.Right;
        return readout;
    }

    private static void Ruler(Scene scene, Transform canvas, string name, Vector2 at, Vector2 size, int number)
    {
        var label = UiBuilding.Label(scene, name, canvas, Vector2.Zero, at, size, number.ToString(System.Globalization.CultureInfo.InvariantCulture), 13f, Color.White.WithAlpha(0.8f));
        label.MinFontSize = 8f;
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
        var renderers = new SpriteRenderer[EditorBoard.CellCount];
        for (var i = 0; i < renderers.Length; i++)
        {
            // The place in the array is the cell's number in EditorBoard, so renderers[i] marks
            // CellOf(i). TileStroke and DesignBoard both receive this array, and its order must
            // stay so.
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
        // A mask has one bit per layer: 1 << 9 is 512. It picks out the slots alone and leaves out
        // the markers on layer 8, which cover the same cells.
        placement.layermaskEmplacements = 1 << SlotLayer;
        placement.ball = BallBuilder.Template(art.World, DesignCatalog.BallTemplate);
        EditorPieceToolBuilder.TerrainPieces(placement, art);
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

    /// <summary>
    /// Cells are 1 apart and the box is 0.96 wide, so a gap of 0.04 keeps neighbours from
    /// overlapping and a point falls in one cell at most. Being a trigger, the box does not push a
    /// ball back.
    /// </summary>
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
