namespace Minigolf.Engine.Scenes;

/// <summary>
/// A named node of a scene: a transform, a tag, a layer, an active flag and a list of components.
/// An object built outside any scene is a template: its components wake only in its copies.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The tag of an object that was given none.</summary>
    public const string Untagged = "Untagged";

    /// <summary>What a copy's name adds to its original's name; the game finds copies by it.</summary>
    public const string CloneSuffix = "(Clone)";

    public string Name { get; set; }

    /// <summary>The object's tag; <see cref="Untagged"/> when none was given.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0 to 31, matched against layer masks by the physics queries.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that runs this object; null for a template.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Removal was asked for; it happens at the end of the frame.</summary>
    public bool DestroyPending { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        Scene?.Changes.StructureChanged();
        Scene?.OnComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        Scene?.Changes.StructureChanged();
        // Every flag of the subtree changes first, so that a hook called for a parent already
        // sees its children as they now are; then the hooks run, parents before children.
        SetFlagInTree(now);
        NotifyTree(now);
    }

    // The objects that change with this one are those reached through children active themselves.
    private void SetFlagInTree(bool active)
    {
        ActiveInHierarchy = active;
        foreach (var child in Transform.children)
            if (child.GameObject.activeSelf) child.GameObject.SetFlagInTree(active);
    }

    private void NotifyTree(bool active)
    {
        Scene?.OnActiveChanged(this, active);
        // Hooks may add children; those wake on their own.
        var children = Transform.children;
        var count = children.Count;
        for (var i = 0; i < count && i < children.Count; i++)
            if (children[i].GameObject.activeSelf) children[i].GameObject.NotifyTree(active);
    }

    /// <summary>Recomputes the hierarchy flags of a tree that is not running yet.</summary>
    internal void RecomputeActiveSilently()
    {
        var parent = Transform.Parent;
        ActiveInHierarchy = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        foreach (var child in Transform.children) child.GameObject.RecomputeActiveSilently();
    }

    public override string ToString() => Name;
}
