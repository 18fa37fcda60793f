using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>
/// Marks the element selected with the elements tool: a frame over the tiles it covers, and a
/// mark on each tile of its point settings (its path, its pivot), so that the designer sees them
/// even before its kind can draw it.
/// </summary>
public sealed class ElementMarks : Component
{
    public ElementTool? tool;
    public SpriteRenderer? frame;
    public Sprite? pointMark;

    private readonly List<SpriteRenderer> points = new();
    private int shown = -1;

    protected override void Update()
    {
        if (tool!.Version == shown) return;
        shown = tool.Version;
        var e = tool.Selected;
        var used = 0;
        if (frame != null)
        {
            frame.Enabled = e is { Kind.Placed: true };
            if (e != null)
            {
                var size = e.Size;
                frame.Transform.Position = OnBoard(e.At + new Vector2((size.Width - 1f) / 2f, (size.Height - 1f) / 2f), -0.5f);
                frame.Transform.LocalScale = new Vector3(size.Width, size.Height, 1f);
            }
        }
        if (e != null)
        {
            foreach (var s in e.Kind.Settings)
            {
                if (s.Type is not (SettingType.Point or SettingType.Points) || !e.Given.TryGetValue(s.Name, out var v)) continue;
                foreach (var p in v.Points) Mark(used++, p);
            }
        }
        for (var i = used; i < points.Count; i++) points[i].Enabled = false;
    }

    private void Mark(int index, Vector2 tile)
    {
        if (index == points.Count)
        {
            var go = Scene.CreateObject("PointMark", Vector3.Zero, Transform);
            points.Add(go.AddComponent<SpriteRenderer>().Set(pointMark!, order: 42));
        }
        points[index].Enabled = true;
        points[index].Transform.Position = OnBoard(tile, -0.6f);
    }

    /// <summary>The world point of a board tile given as a column and a row from the top left.</summary>
    private static Vector3 OnBoard(Vector2 tile, float z) => new(tile.X, EditorBoard.Rows - 1 - tile.Y, z);
}
