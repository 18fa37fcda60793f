using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>One entry of the piece panel: what it places on the chosen slot, the start flag or a hole; all of it the design's.</summary>
public sealed class PieceScript : Component
{
    public GameObject? piece;
    public PlacementScript? ps;

    protected override void Start() => ps = Scene.Find(PlacementScript.ObjectName)?.GetComponent<PlacementScript>();

    /// <summary>Puts the piece in the slot in place of what it held.</summary>
    public void ClicOnPiece()
    {
        var slot = Close();
        if (slot == null || piece == null || DesignCatalog.PieceCode(piece.Name) is not { } code) return;
        ps!.design!.SetPiece(EmplacementScript.CellOf(slot), code);
    }

    /// <summary>Empties the slot.</summary>
    public void PieceDelete()
    {
        var slot = Close();
        if (slot != null) ps!.design!.SetPiece(EmplacementScript.CellOf(slot), null);
    }

    /// <summary>Moves the one start flag to the slot; it stands in front of the pieces.</summary>
    public void PlaceFlagStart()
    {
        var slot = Close();
        if (slot != null && piece != null) ps!.design!.SetStart(EmplacementScript.CellOf(slot));
    }

    /// <summary>Adds a hole on the slot; holes placed before stay.</summary>
    public void PlaceHole()
    {
        var slot = Close();
        if (slot != null && piece != null) ps!.design!.AddCup(EmplacementScript.CellOf(slot));
    }

    /// <summary>Takes away the holes standing on the slot, the way back from a cup put in the wrong place.</summary>
    public void RemoveHole()
    {
        var slot = Close();
        if (slot != null && piece != null) ps!.design!.RemoveCupsAt(EmplacementScript.CellOf(slot));
    }

    private GameObject? Close()
    {
        ps?.ClosePanelObjects();
        return ps?.emplacementSelected;
    }
}
