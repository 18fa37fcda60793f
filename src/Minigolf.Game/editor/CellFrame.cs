/*
 * Draws the outline with two line renderers that share five corners, the last repeating the first
 * to close the loop; Awake makes both, so it has to run before Show is called.
 */
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Editor;

/// <summary>A thin outline round a rectangle of board cells, however large: the cells selected, or the rectangle being drawn.</summary>
public sealed class CellFrame : Component
{
    public static readonly Color Colour = Color.FromHex(0xFFD54A);

    private const float Width = 0.09f;

    private LineRenderer? line, edge;
    /// <summary>
    /// An empty rectangle, not null, so that Show(null) in Awake sees a change and really switches
    /// both lines off.
    /// </summary>
    private CellRect? shown = new CellRect(0, 0, -1, -1);
    private readonly Vector3[] corners = new Vector3[5];

    protected override void Awake()
    {
        // About 0.2 wide and one order below the coloured line, so it shows as a dark rim on both
        // sides.
        edge = Line("Edge", Width * 2.2f, new Color(0f, 0f, 0f, 0.45f), CheckLine.Order + 3);
        line = Line("Line", Width, Colour, CheckLine.Order + 4);
        Show(null);
    }

    /// <summary>Outlines the cells, or hides the outline for null.</summary>
    public void Show(CellRect? cells)
    {
        if (cells == shown) return;
        shown = cells;
        line!.Enabled = edge!.Enabled = cells != null;
        if (cells is not { } r) return;
        // Cells are centred on whole coordinates, so columns 2 to 4 are outlined from 1.5 to 4.5.
        var (l, b, rt, t) = (r.Left - 0.5f, r.Bottom - 0.5f, r.Right + 0.5f, r.Top + 0.5f);
        corners[0] = new Vector3(l, b, 0f);
        corners[1] = new Vector3(l, t, 0f);
        corners[2] = new Vector3(rt, t, 0f);
        corners[3] = new Vector3(rt, b, 0f);
        corners[4] = corners[0];
        line.SetPositions(corners);
        edge.SetPositions(corners);
    }

    private LineRenderer Line(string name, float width, Color colour, int order)
    {
        var renderer = Scene.CreateObject(name, Vector3.Zero, Transform).AddComponent<LineRenderer>();
        renderer.Width = width;
        renderer.SortingOrder = order;
        renderer.ColorGradient = CheckLine.Solid(colour, colour.A);
        return renderer;
    }
}
