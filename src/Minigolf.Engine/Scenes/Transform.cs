using System.Numerics;

namespace Minigolf.Engine.Scenes;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of an object relative to
/// its parent, with ordered children. World values are derived from the chain of parents.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;

    /// <summary>Counts every change of this transform or of a parent; colliders use it to follow moves.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, the product of the local scales up the chain.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), localRotation);
        var p = new Vector3(rotated.X + localPosition.X, rotated.Y + localPosition.Y, scaled.Z + localPosition.Z);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        var d = p - localPosition;
        var unrotated = Rotate(new Vector2(d.X, d.Y), -localRotation);
        return new Vector3(
            SafeDivide(unrotated.X, localScale.X),
            SafeDivide(unrotated.Y, localScale.Y),
            SafeDivide(d.Z, localScale.Z));
    }

    /// <summary>Turns the object about a world point by an angle in degrees (counter-clockwise).</summary>
    public void RotateAround(Vector3 point, float degrees)
    {
        var world = Position;
        var offset = Rotate(new Vector2(world.X - point.X, world.Y - point.Y), degrees);
        Position = new Vector3(point.X + offset.X, point.Y + offset.Y, world.Z);
        Rotation += degrees;
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with this name, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var t = parent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot go under its own child '{parent!.GameObject.Name}'");
        var world = Position;
        var worldRotation = Rotation;
        Parent?.children.Remove(this);
        GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else GameObject.Scene?.AddRoot(GameObject);
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRotation;
        }
        Touch();
        GameObject.Scene?.Changes.StructureChanged();
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Unparents every child at once; each keeps its world position.</summary>
    public void DetachChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].SetParent(null);
    }

    internal void AttachChildUnchecked(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        GameObject.Scene?.Changes.StructureChanged();
    }

    private void Touch()
    {
        Version++;
        foreach (var child in children) child.Touch();
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
