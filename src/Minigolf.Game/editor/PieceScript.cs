using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>One entry of the piece panel: what it places on the chosen slot, the start flag or a hole.</summary>
public sealed class PieceScript : Component
{
    public GameObject? piece;
    public PlacementScript? ps;

    protected override void Start() => ps = Scene.Find(PlacementScript.ObjectName)?.GetComponent<PlacementScript>();

    /// <summary>Puts the piece in the slot in place of what it held.</summary>
    public void ClicOnPiece()
    {
        var slot = Close();
        if (slot == null || piece == null) return;
        if (slot.Transform.ChildCount > 0) Scene.Destroy(slot.Transform.GetChild(0).GameObject);
        Scene.Instantiate(piece, slot.Transform);
    }

    /// <summary>Empties the slot.</summary>
    public void PieceDelete()
    {
        var slot = Close();
        if (slot != null && slot.Transform.ChildCount > 0) Scene.Destroy(slot.Transform.GetChild(0).GameObject);
    }

    /// <summary>Moves the one start flag to the slot; it stands in front of the pieces.</summary>
    public void PlaceFlagStart()
    {
        var slot = Close();
        if (slot == null || piece == null) return;
        var old = Scene.Find(EmplacementScript.FlagName);
        if (old != null) Scene.Destroy(old);
        var at = slot.Transform.Position;
        Scene.Instantiate(piece, new Vector3(at.X, at.Y, -1f), 0f);
    }

    /// <summary>Adds a hole on the slot; holes placed before stay.</summary>
    public void PlaceHole()
    {
        var slot = Close();
        if (slot == null || piece == null) return;
        Scene.Instantiate(piece, slot.Transform.Position, 0f);
    }

    /// <summary>Takes away the holes standing on the slot, the way back from a cup put in the wrong place.</summary>
    public void RemoveHole()
    {
        var slot = Close();
        if (slot == null || piece == null) return;
        var at = slot.Transform.Position;
        var name = piece.Name + GameObject.CloneSuffix;
        foreach (var root in Scene.RootObjects)
        {
            var p = root.Transform.Position;
            if (root.Name == name && !root.DestroyPending && MathF.Abs(p.X - at.X) < 0.5f && MathF.Abs(p.Y - at.Y) < 0.5f) Scene.Destroy(root);
        }
    }

    private GameObject? Close()
    {
        ps?.ClosePanelObjects();
        return ps?.emplacementSelected;
    }
}
