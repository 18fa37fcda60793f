using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Rendering;

/// <summary>
/// Draws a thick line through world points, coloured along its length by a gradient
/// (time 0 at the first point, 1 at the last).
/// </summary>
public sealed class LineRenderer : Component, IWorldRenderer
{
    private Vector3[] positions = Array.Empty<Vector3>();
    private Gradient gradient = new();

    public int PositionCount => positions.Length;

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.1f;

    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set => SetSortingOrder(ref sortingOrder, value);
    }

    /// <summary>The line's own gradient; setting it copies the given keys, as a value.</summary>
    public Gradient ColorGradient
    {
        get => gradient;
        set => gradient.CopyFrom(value);
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)positions.Length ? positions[index] : throw new ArgumentOutOfRangeException(nameof(index), $"the line has {positions.Length} points, not point {index}");

    public void SetPosition(int index, Vector3 position)
    {
        _ = GetPosition(index);
        positions[index] = position;
    }

    /// <summary>Replaces every point (world coordinates).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        if (positions.Length != points.Length) positions = new Vector3[points.Length];
        points.CopyTo(positions);
    }

    protected internal override void OnCloned()
    {
        positions = (Vector3[])positions.Clone();
        gradient = gradient.Clone();
    }
}
