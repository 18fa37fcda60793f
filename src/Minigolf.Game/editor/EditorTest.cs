using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;
using Minigolf.Game.Common;

namespace Minigolf.Game.Editor;

/// <summary>
/// The tile editor on "EditorManager": presses on cell markers paint or clear cells of the wall
/// grid or the ground grid, with wall tiles picked from a palette or chosen by the auto-tiler
/// beside it, and ground tiles from a second palette, each painted ground cell also kept in
/// <see cref="listGround"/>. The grids painted are the design's; <see cref="wallMap"/> and
/// <see cref="groundMap"/> draw them.
/// </summary>
public sealed class EditorTest : Component
{
    public const string ObjectName = "EditorManager";

    /// <summary>Where a palette panel stands open and closed, in canvas units.</summary>
    public static readonly Vector2 PanelOpen = Vector2.Zero, PanelClosed = new(-1440f, 1440f);

    public enum map { wall = 0, ground = 1, objects = 2 }

    public enum mode { draw = 0, erase = 1 }

    public GameObject? contentWallTiles;
    public GameObject? contentGroundTiles;
    public GameObject? buttonTile;
    public Tile? tileSelected;
    public int codeTileSelected;
    public bool autoWall;
    public List<GroundTile> listGround = new();
    public Tilemap? wallMap;
    public Tilemap? groundMap;
    public map mapSelected;
    public mode modeSelected;

    /// <summary>The design whose grids the presses paint.</summary>
    public HoleDesign? design;

    /// <summary>The tool's own controls, where its buttons are looked up by name.</summary>
    public GameObject? controls;

    /// <summary>Behind each wall palette button, by code: the walls its tile joins, so the designer sees where it fits.</summary>
    public Sprite?[] wallButtonBackgrounds = [];

    private AutoWall? auto;

    private AutoWall Auto => auto ??= GetComponent<AutoWall>()!;

    protected override void Start()
    {
        ClicOnWallButton();
        ClicOnDrawButton();
        GenerateWallTileMenu();
        listGround = new List<GroundTile>();
    }

    public void ClicOnWallButton()
    {
        mapSelected = map.wall;
        ChooseOne(ObjectNames.WallsButton, ObjectNames.GroundsButton, ObjectNames.ObjectsButton);
        tileSelected = null;
    }

    public void ClicOnGroundButton()
    {
        mapSelected = map.ground;
        ChooseOne(ObjectNames.GroundsButton, ObjectNames.WallsButton, ObjectNames.ObjectsButton);
        tileSelected = null;
    }

    /// <summary>Chooses the objects map, on which presses on cells do nothing.</summary>
    public void ClicOnObjectButton()
    {
        mapSelected = map.objects;
        ChooseOne(ObjectNames.ObjectsButton, ObjectNames.WallsButton, ObjectNames.GroundsButton);
    }

    public void ClicOnDrawButton()
    {
        modeSelected = mode.draw;
        ChooseOne(ObjectNames.DrawButton, ObjectNames.EraseButton);
    }

    public void ClicOnEraseButton()
    {
        modeSelected = mode.erase;
        ChooseOne(ObjectNames.EraseButton, ObjectNames.DrawButton);
    }

    /// <summary>Opens the palette of the chosen grid; nothing for the objects map.</summary>
    public void OpenPanelTiles()
    {
        if (mapSelected == map.wall) OpenTheWallTilePanel();
        else if (mapSelected == map.ground) OpenTheGroundTilePanel();
    }

    /// <summary>Records a palette choice and closes its panel.</summary>
    public void ClicOnTile(Tile? tile, ButtonTile.tileType type, int code)
    {
        switch (type)
        {
            case ButtonTile.tileType.ground:
                tileSelected = tile;
                codeTileSelected = code;
                CloseTheGroundTilePanel();
                break;
            case ButtonTile.tileType.wall:
                autoWall = false;
                tileSelected = tile;
                codeTileSelected = code;
                CloseTheWallTilePanel();
                break;
        }
    }

    /// <summary>The palette entry for walls chosen after their neighbours; takes precedence over the tile chosen last.</summary>
    public void ClicOnAutoWallTile()
    {
        autoWall = true;
        CloseTheWallTilePanel();
    }

    public void OpenTheWallTilePanel() => Place(contentWallTiles, PanelOpen);
    public void CloseTheWallTilePanel() => Place(contentWallTiles, PanelClosed);
    public void OpenTheGroundTilePanel() => Place(contentGroundTiles, PanelOpen);
    public void CloseTheGroundTilePanel() => Place(contentGroundTiles, PanelClosed);

    /// <summary>The palette panel of a container: the container's parent's parent's parent.</summary>
    public static GameObject? PanelOf(GameObject? content) => content?.Transform.Parent?.Parent?.Parent?.GameObject;

    /// <summary>Acts on one cell in the chosen grid; the marker is the renderer of the marker pressed.</summary>
    public void SelectTile(Cell tilePosition, SpriteRenderer bloc)
    {
        switch (mapSelected)
        {
            case map.wall: ActionOnWall(tilePosition, bloc); break;
            case map.ground: ActionOnGround(tilePosition); break;
        }
    }

    private void ActionOnWall(Cell cell, SpriteRenderer bloc)
    {
        if (modeSelected == mode.draw)
        {
            SetWallTile(cell);
            bloc.Enabled = false;
        }
        else
        {
            EraseWallTile(cell);
            bloc.Enabled = true;
        }
    }

    private void SetWallTile(Cell cell)
    {
        if (autoWall)
        {
            design!.SetWall(cell, Auto.AutoCode(cell));
            Auto.SwitchTilesAround(cell);
            Auto.RemoveTileMano(cell);
            return;
        }
        Auto.AddTileMano(cell);
        design!.SetWall(cell, tileSelected == null ? null : codeTileSelected);
    }

    private void EraseWallTile(Cell cell)
    {
        design!.SetWall(cell, null);
        Auto.SwitchTilesAround(cell);
        Auto.RemoveTileMano(cell);
    }

    private void ActionOnGround(Cell cell)
    {
        if (modeSelected == mode.draw)
        {
            design!.SetGround(cell, tileSelected == null ? null : codeTileSelected);
            AddToListGround(new Vector2(cell.X, cell.Y), codeTileSelected);
        }
        else if (design!.GroundAt(cell) != null) design.SetGround(cell, null);
    }

    private void AddToListGround(Vector2 position, int code)
    {
        var record = new GroundTile(position, code);
        var old = listGround.FindIndex(g => g.localPos == position);
        if (old >= 0) listGround.RemoveAt(old);
        listGround.Add(record);
    }

    private void GenerateWallTileMenu()
    {
        if (contentWallTiles == null || buttonTile == null) return;
        var count = 0;
        foreach (var array in ShapeCodes.PaletteOrder)
        {
            foreach (var tile in Auto.Tiles(array))
            {
                var copy = Scene.Instantiate(buttonTile, contentWallTiles.Transform);
                var image = copy.Transform.GetChild(0).GameObject.GetComponent<Image>();
                if (image != null) image.Sprite = tile?.Sprite;
                if (count < wallButtonBackgrounds.Length && copy.GetComponent<Image>() is { } background) background.Sprite = wallButtonBackgrounds[count];
                var button = copy.GetComponent<ButtonTile>()!;
                button.tile = tile;
                button.code = count;
                count++;
            }
        }
    }

    private static void Place(GameObject? content, Vector2 at)
    {
        var rect = PanelOf(content)?.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = at;
    }

    // The button of the current choice cannot be pressed again; the others of its group can.
    private void ChooseOne(string chosen, params string[] others)
    {
        EditorControls.SetInteractable(Scene, controls, chosen, false);
        foreach (var name in others) EditorControls.SetInteractable(Scene, controls, name, true);
    }
}
