/*
 * Polls the piece tool each frame and rewrites the caption only when the mode differs from the one
 * last shown, which starts as null so that the first Update goes through.
 */
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>Tells the designer what the piece tool does now.</summary>
public sealed class PieceModeLabel : Component
{
    public EmplacementScript? placement;
    public Label? label;
    private EmplacementScript.mode? shown;

    protected override void Update()
    {
        var mode = placement!.modeSelected;
        if (shown == mode) return;
        shown = mode;
        // A mode without an arm of its own gets the painting text.
        if (label != null) label.Text = mode switch
        {
            EmplacementScript.mode.erase => "Erasing: drag over cells to take their pieces away.",
            EmplacementScript.mode.items => "Items: click a cell, then choose what goes there.",
            EmplacementScript.mode.play => "Trying the ball: pull back from anywhere and let go. Try again (P) to stop.",
            _ => "Painting fairway: press and drag over cells.",
        };
    }
}
