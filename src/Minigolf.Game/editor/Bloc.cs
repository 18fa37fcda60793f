using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;

namespace Minigolf.Game.Editor;

/// <summary>
/// A cell marker of the tile editor: a press on it paints or clears its cell in the chosen grid,
/// unless the tool draws rectangles or fills, which paint when their stroke says.
/// </summary>
public sealed class Bloc : Component
{
    public EditorTest? edit;

    protected override void Start() => edit = Scene.Find(EditorTest.ObjectName)?.GetComponent<EditorTest>();

    protected override void OnPointerDown()
    {
        if (GetComponentInParent<TileStroke>() is not { shape: not StrokeShape.Brush }) Press();
    }

    /// <summary>Acts on the marker's cell: its world position rounded, halves to even.</summary>
    public void Press()
    {
        var p = Transform.Position;
        edit?.SelectTile(new Cell(Rounding.ToInt(p.X), Rounding.ToInt(p.Y), Rounding.ToInt(p.Z)), GetComponent<SpriteRenderer>()!);
    }
}
