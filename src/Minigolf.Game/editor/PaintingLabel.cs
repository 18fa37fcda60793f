/*
 * Polls the tile tool each frame and rewrites a caption and a preview picture when the tool's
 * choices have changed. Update compares five of the tool's fields with the set it showed last, and
 * Describe turns them into text and picture, the first case that fits winning.
 */
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>Tells the designer what a press on a cell does now with the tile tool, with a picture of the tile it paints.</summary>
public sealed class PaintingLabel : Component
{
    public EditorTest? tiles;
    public Label? label;
    public Image? preview;

    /// <summary>Shown while walls are shaped after their neighbours.</summary>
    public Sprite? autoWallPicture;

    /// <summary>
    /// Null until the first Update, so that one differs from any state and fills the label.
    /// </summary>
    private (EditorTest.map, EditorTest.mode, bool, Tile?, int)? shown;

    protected override void Update()
    {
        var t = tiles!;
        var state = (t.mapSelected, t.modeSelected, t.autoWall, t.tileSelected, t.codeTileSelected);
        if (shown == state) return;
        shown = state;
        var (text, picture) = Describe(t);
        if (label != null) label.Text = text;
        if (preview == null) return;
        preview.Sprite = picture;
        preview.Enabled = picture != null;
    }

    private (string, Sprite?) Describe(EditorTest t)
    {
        if (t.mapSelected == EditorTest.map.objects) return ("Objects are placed with the Pieces tool (2).", null);
        var grid = t.mapSelected == EditorTest.map.wall ? "walls" : "ground";
        if (t.modeSelected == EditorTest.mode.erase) return ($"Erasing {grid}: click or drag over cells.", null);
        // Comes before the check for a picked tile because joined walls are described without one.
        if (t.mapSelected == EditorTest.map.wall && t.autoWall) return ("Walls that join their neighbours.", autoWallPicture);
        if (t.tileSelected == null) return ("Nothing picked yet: open the Palette (T).", null);
        if (t.mapSelected == EditorTest.map.wall) return ("This wall tile, as picked.", t.tileSelected.Sprite);
        // Only ground is left here. The clamp keeps the name lookup in range: -1 gives the first
        // ground's name, while the picture still comes from the picked tile.
        return (DesignCatalog.Grounds[Math.Clamp(t.codeTileSelected, 0, DesignCatalog.Grounds.Length - 1)].Name + ".", t.tileSelected.Sprite);
    }
}
