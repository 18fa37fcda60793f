using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Game.Editor;

/// <summary>Lays the UI elements below it out in rows, left to right and top to bottom, whenever their number changes.</summary>
public sealed class ChildGrid : Component
{
    public Vector2 cellSize = new(56f, 56f);
    public int columns = 12;
    private int laidOut = -1;

    protected override void LateUpdate()
    {
        var count = Transform.ChildCount;
        if (count == laidOut) return;
        laidOut = count;
        for (var i = 0; i < count; i++)
        {
            var rect = Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(i % columns * cellSize.X, i / columns * cellSize.Y);
        }
    }
}
