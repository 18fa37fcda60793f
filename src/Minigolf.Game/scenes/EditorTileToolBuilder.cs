/*
 * Builds the panel of the walls and ground tool and its two palettes, and hands EditorTest and
 * TileStroke the objects they work with. Build makes the controls, then calls WallPalette and
 * GroundPalette, which share PalettePanel for the frame and TileButton for buttons with a picture
 * and a name. The ground buttons are made here, whereas for the wall shapes only a template and
 * the backgrounds are prepared. Clicks on palette buttons go through ButtonTile, which carries the
 * tile's type and code.
 */
using System.Numerics;
using Minigolf.Engine.Input;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Editor;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The controls of the walls and ground tool: the grid, draw and erase, the palette button, what
/// a press paints, and the two palette panels, which wait out of sight until opened.
/// </summary>
internal static class EditorTileToolBuilder
{
    /// <summary>
    /// Two halves of 88 and a gap of 4 add up to the wide button's 180, which keeps both kinds
    /// flush at 20 pixels from the sides of a panel 220 wide.
    /// </summary>
    private static readonly Vector2 Wide = new(180f, 44f), Half = new(88f, 44f);

    public static GameObject Build(Scene scene, Transform canvas, EditorTest tiles, AutoWall auto, TileStroke stroke, Vector2 at, Vector2 size)
    {
        var panel = EditorUi.Panel(scene, "PanelToolTiles", canvas, Vector2.Zero, at, size);
        var keys = panel.AddComponent<KeyShortcuts>();
        var box = panel.Transform;
        var top = new Vector2(0.5f, 0f);
        EditorUi.Title(scene, "TitleTiles", box, 14f, "Walls and ground", size.X - 2 * EditorUi.Margin);
        EditorUi.Option(scene, ObjectNames.WallsButton, box, top, new Vector2(0f, 60f), Wide, "Walls (W)", tiles.ClicOnWallButton, keys, Key.W);
        EditorUi.Option(scene, ObjectNames.GroundsButton, box, top, new Vector2(0f, 110f), Wide, "Ground (G)", tiles.ClicOnGroundButton, keys, Key.G);
        EditorUi.Option(scene, ObjectNames.ObjectsButton, box, top, new Vector2(0f, 160f), Wide, "Objects (O)", tiles.ClicOnObjectButton, keys, Key.O);
        EditorUi.Option(scene, ObjectNames.DrawButton, box, Vector2.Zero, new Vector2(20f, 220f), Half, "Draw (D)", tiles.ClicOnDrawButton, keys, Key.D);
        EditorUi.Option(scene, ObjectNames.EraseButton, box, new Vector2(1f, 0f), new Vector2(-20f, 220f), Half, "Erase (E)", tiles.ClicOnEraseButton, keys, Key.E);
        // Two to a row, as Draw and Erase: Brush and Rect, then Fill beside the palette.
        (StrokeShape Shape, string Name, string Caption, Key Key)[] shapes =
        {
            (StrokeShape.Brush, "ButtonBrush", "Brush (B)", Key.B), (StrokeShape.Rectangle, "ButtonRectangle", "Rect (R)", Key.R), (StrokeShape.Fill, "ButtonFill", "Fill (F)", Key.F),
        };
        // In the order of shapes, so a button's index is its shape's index in that list.
        stroke.buttons = new Button[shapes.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            // Copied to a local for the click handler. The handlers would otherwise share the
            // loop's i, which is 3 once the loop ends and lies outside the array.
            var shape = shapes[i].Shape;
            // Even indexes go left and odd ones right, with a new row after two: Brush and Rect at
            // 270, Fill on the left at 320. The palette button takes the free place at the right
            // of that row.
            var (anchor, x) = i % 2 == 0 ? (Vector2.Zero, 20f) : (new Vector2(1f, 0f), -20f);
            stroke.buttons[i] = EditorUi.Option(scene, shapes[i].Name, box, anchor, new Vector2(x, 270f + i / 2 * 50f), Half, shapes[i].Caption, () => stroke.Choose(shape), keys, shapes[i].Key);
        }
        // Comes after the loop, when stroke.buttons has no empty place left. The scene builder has
        // set the stroke's tiles, markers and frame before calling Build.
        stroke.Choose(StrokeShape.Brush);
        EditorUi.Button(scene, "ButtonPalette", box, new Vector2(1f, 0f), new Vector2(-20f, 320f), Half, "Palette (T)", tiles.OpenPanelTiles, keys, Key.T);

        var painting = panel.AddComponent<PaintingLabel>();
        painting.tiles = tiles;
        // Auto walls have no single tile to show, as their shape depends on the neighbours, so a
        // wall joined to the right and below stands for them.
        painting.autoWallPicture = EditorUi.Art.WallTile(Neighbours.Right | Neighbours.Below).Sprite;
        painting.preview = EditorUi.Picture(scene, "PaintingTile", box, Vector2.Zero, new Vector2(EditorUi.Margin, 378f), new Vector2(48f, 48f), null);
        // Starts 56 pixels past the margin, 48 for the picture and 8 of gap, and the same 56 come
        // off its width.
        painting.label = EditorUi.Note(scene, "PaintingText", box, Vector2.Zero, new Vector2(EditorUi.Margin + 56f, 372f), new Vector2(size.X - 2 * EditorUi.Margin - 56f, 62f), "");
        EditorUi.Note(scene, "HintTiles", box, Vector2.Zero, new Vector2(EditorUi.Margin, 444f), new Vector2(size.X - 2 * EditorUi.Margin, size.Y - 474f),
            "Brush: click or drag over cells. Rect: drag a rectangle (walls make its outline). Fill: click to fill the cells joined to it. Auto walls join up; a palette tile is placed as it is.");

        tiles.controls = panel;
        // The wall container is still without buttons when it is handed over; buttonTile below is
        // the template for them. The ground container comes with its buttons in place.
        tiles.contentWallTiles = WallPalette(scene, canvas, tiles, keys, auto);
        tiles.contentGroundTiles = GroundPalette(scene, canvas, tiles);
        tiles.buttonTile = WallButtonTemplate();
        return panel;
    }

    /// <summary>
    /// Returns the container, not the panel. Ten columns of 74 make its width of 740 and five rows
    /// its height of 370: 50 places for the 46 shapes.
    /// </summary>
    private static GameObject WallPalette(Scene scene, Transform canvas, EditorTest tiles, KeyShortcuts keys, AutoWall auto)
    {
        // Ten shapes a row, so that the palette and its two rows of choices fit between the bars.
        var (panel, content) = PalettePanel(scene, canvas, "PanelWallTiles", "ContentWallTiles", new Vector2(786f, 580f), "Wall tiles", tiles.CloseTheWallTilePanel,
            new Vector2(740f, 370f), new Vector2(74f, 74f), 10);
        // Indexed by shape code, so entry n is the background that goes with wall shape n.
        tiles.wallButtonBackgrounds = Enumerable.Range(0, ShapeCodes.Count).Select(EditorArt.Shared.WallContext).ToArray<Sprite?>();
        // The button is on the palette, but its key is registered with the tool panel's
        // KeyShortcuts, which Build passes in.
        var autoButton = EditorUi.Button(scene, "ButtonAutoWall", panel.Transform, Vector2.Zero, new Vector2(24f, 60f), new Vector2(380f, 44f),
            "Auto: walls that join up (A)", tiles.ClicOnAutoWallTile, keys, Key.A);
        // Starts in the chosen colour because the scene builder starts with autoWall on; the two
        // must agree.
        autoButton.GetComponent<Image>()!.Color = EditorUi.Chosen;
        EditorUi.Note(scene, "WallPaletteHint", panel.Transform, Vector2.Zero, new Vector2(420f, 58f), new Vector2(342f, 48f),
            "or a shape below, placed as it is; faint walls show where it fits.", 18f);
        EditorUi.Note(scene, "DiagonalWallHint", panel.Transform, Vector2.Zero, new Vector2(24f, 112f), new Vector2(330f, 56f),
            "45° walls: the half beside more walls is wall; between open sides, a thin cushion.", 18f);
        // The diagonals have codes of their own and stand outside the grid of shapes. DiagonalTile
        // may return null, and TileButton would then fail on reading the picture's sprite, so
        // auto.diagonalTiles has to be filled beforehand.
        TileButton(scene, "ButtonWallRising", panel.Transform, new Vector2(368f, 112f), new Vector2(190f, 56f), auto.DiagonalTile(TileKind.WallRising, WallHalf.None)!,
            ButtonTile.tileType.wall, DesignCatalog.RisingWallCode, "45° wall /");
        TileButton(scene, "ButtonWallFalling", panel.Transform, new Vector2(572f, 112f), new Vector2(190f, 56f), auto.DiagonalTile(TileKind.WallFalling, WallHalf.None)!,
            ButtonTile.tileType.wall, DesignCatalog.FallingWallCode, "45° wall \\");
        return content;
    }

    private static GameObject GroundPalette(Scene scene, Transform canvas, EditorTest tiles)
    {
        // Three columns of 208 make 624 and four rows of 72 make 288, which is room for twelve
        // grounds. The buttons are 200 by 64, leaving 8 pixels between them.
        var (_, content) = PalettePanel(scene, canvas, "PanelGroundTiles", "ContentGroundTiles", new Vector2(672f, 384f), "Ground tiles", tiles.CloseTheGroundTilePanel,
            new Vector2(624f, 288f), new Vector2(208f, 72f), 3);
        for (var code = 0; code < DesignCatalog.Grounds.Length; code++)
        {
            var (kind, name) = DesignCatalog.Grounds[code];
            // The code is the index in DesignCatalog.Grounds, matching DesignBoard.groundTiles.
            // The position is zero because the container's ChildGrid arranges its children.
            TileButton(scene, "GroundTile" + code, content.Transform, Vector2.Zero, new Vector2(200f, 64f), EditorUi.Art.GroundTile(kind), ButtonTile.tileType.ground, code, name);
        }
        return content;
    }

    // A palette button with its tile's picture on the left and its name beside it.
    private static void TileButton(Scene scene, string name, Transform parent, Vector2 at, Vector2 size, Tile picture, ButtonTile.tileType type, int code, string caption)
    {
        var go = UiBuilding.Element(scene, name, parent, Vector2.Zero, at, size);
        UiBuilding.Panel(go, Color.White, EditorUi.Art.ButtonBackground);
        var tile = go.AddComponent<ButtonTile>();
        tile.tile = picture;
        tile.type = type;
        tile.code = code;
        go.AddComponent<Button>().AddClickHandler(tile.ClicOnTile);
        EditorUi.Picture(scene, "Tile", go.Transform, new Vector2(0f, 0.5f), new Vector2(8f, -2f), new Vector2(48f, 48f), picture.Sprite);
        // The picture takes 8 to 56 from the left, the text begins at 64 and stops 8 short of the
        // right edge, hence the 72: a button 190 wide leaves 118 for the name.
        EditorUi.Note(scene, "Name", go.Transform, new Vector2(1f, 0.5f), new Vector2(-8f, -2f), new Vector2(size.X - 72f, 40f), caption, 24f);
    }

    // A palette: a panel with its title and close button, and the container of its buttons three levels below it.
    private static (GameObject Panel, GameObject Content) PalettePanel(Scene scene, Transform canvas, string name, string contentName, Vector2 size,
        string title, Action close, Vector2 contentSize, Vector2 cell, int columns)
    {
        // Built at EditorTest's closed position, so the palette is out of the way until EditorTest
        // opens it.
        var panel = EditorUi.Panel(scene, name, canvas, new Vector2(0.5f, 0.5f), EditorTest.PanelClosed, size);
        EditorUi.Title(scene, name + "Title", panel.Transform, 14f, title, size.X - 200f);
        EditorUi.Button(scene, name + "Close", panel.Transform, new Vector2(1f, 0f), new Vector2(-20f, 12f), new Vector2(150f, 40f), "Close (Esc)", close);
        var frame = UiBuilding.Element(scene, "Frame", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), contentSize);
        var inner = UiBuilding.Fill(scene, "Inner", frame.Transform);
        // The nesting is panel, Frame, Inner, content. Frame alone has a size of its own; the two
        // inside it fill it, so contentSize decides the room for the grid.
        var content = UiBuilding.Fill(scene, contentName, inner.Transform);
        var grid = content.AddComponent<ChildGrid>();
        grid.cellSize = cell;
        grid.columns = columns;
        return (panel, content);
    }

    // One wall palette button: its first child shows the tile, in the middle of the walls it joins.
    private static GameObject WallButtonTemplate()
    {
        var go = new GameObject("WallTileButton");
        var rect = go.AddComponent<RectTransform>();
        // Four pixels less than the palette's cell of 74, which leaves a gap between buttons.
        rect.SizeDelta = new Vector2(70f, 70f);
        go.AddComponent<Image>();
        var tile = go.AddComponent<ButtonTile>();
        // Only the type is common to the wall buttons. The tile and its code are left unset on the
        // template and have to be given to each copy.
        tile.type = ButtonTile.tileType.wall;
        go.AddComponent<Button>().AddClickHandler(tile.ClicOnTile);
        var picture = new GameObject("Tile");
        picture.Transform.SetParent(go.Transform, worldPositionStays: false);
        var inner = picture.AddComponent<RectTransform>();
        // About a third of 70, so the tile covers the middle of a background that shows the walls
        // around it.
        inner.SizeDelta = new Vector2(23.5f, 23.5f);
        // Lets a press on the picture reach the button behind it.
        picture.AddComponent<Image>().RaycastTarget = false;
        return go;
    }
}
