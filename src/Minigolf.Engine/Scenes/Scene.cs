using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;

namespace Minigolf.Engine.Scenes;

/// <summary>
/// A tree of objects with its own physics world. Components wake when the scene goes live
/// (or when they are added to a live scene) and are called by the frame loop through the
/// hook lists kept here.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> all = new();
    private readonly List<Component> updates = new();
    private readonly List<Component> fixedUpdates = new();
    private readonly List<Component> lateUpdates = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<GameObject> destroyQueue = new();
    private PhysicsWorld? physics;
    private Camera? mainCamera;
    private bool anyDestroyed;

    internal Scene(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }
    public GameRuntime Runtime { get; }
    public bool IsLive { get; private set; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Every awake component of the scene, in the order they woke.</summary>
    public IReadOnlyList<Component> Components => all;

    public PhysicsWorld Physics => physics ??= new PhysicsWorld();
    internal bool HasPhysics => physics != null;

    /// <summary>The tag of the object whose camera is the scene's main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The enabled camera of the object tagged <see cref="MainCameraTag"/>, if any.</summary>
    public Camera? MainCamera
    {
        get
        {
            // Asked several times a frame: keep the last answer while it still holds.
            if (mainCamera is { IsActiveAndEnabled: true } kept && kept.GameObject.Tag == MainCameraTag && kept.GameObject.Scene == this)
                return kept;
            mainCamera = null;
            foreach (var c in all)
                if (c is Camera camera && camera.IsActiveAndEnabled && camera.GameObject.Tag == MainCameraTag)
                    return mainCamera = camera;
            return null;
        }
    }

    /// <summary>Makes a new root object in this scene.</summary>
    public GameObject CreateObject(string name, Vector3 position = default, Transform? parent = null)
    {
        var go = new GameObject(name) { Scene = this };
        if (parent != null) parent.AttachChildUnchecked(go.Transform);
        else roots.Add(go);
        go.Transform.LocalPosition = position;
        go.RefreshActiveInHierarchy();
        return go;
    }

    /// <summary>The first active object with this name, searching depth first from the roots.</summary>
    public GameObject? Find(string name) => FindActive(name, byTag: false);

    /// <summary>The first active object with this tag.</summary>
    public GameObject? FindWithTag(string tag) => FindActive(tag, byTag: true);

    private GameObject? FindActive(string value, bool byTag)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, value, byTag);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string value, bool byTag)
    {
        if (!go.ActiveInHierarchy) return null;
        if ((byTag ? go.Tag : go.Name) == value) return go;
        foreach (var child in go.Transform.children)
        {
            var found = FindIn(child.GameObject, value, byTag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Removes the object (and its children) at the end of the frame.</summary>
    public void Destroy(GameObject go)
    {
        if (go.DestroyPending || go.IsDestroyed) return;
        go.DestroyPending = true;
        destroyQueue.Add(go);
    }

    internal void AddRoot(GameObject go)
    {
        roots.Add(go);
        Changes.StructureChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        Changes.StructureChanged();
    }

    /// <summary>The counts of changes that a frame draws differently, shared by the game's scenes.</summary>
    internal SceneChanges Changes => Runtime.Scenes.Changes;

    // ---- life cycle -------------------------------------------------------------------

    /// <summary>Wakes every object built so far; from now on added components wake at once.</summary>
    internal void GoLive()
    {
        IsLive = true;
        // A waking component may move its object to the kept scene: walk the roots as they were.
        foreach (var root in roots.ToArray()) WakeTree(root);
    }

    internal void GoLiveSubtree(GameObject go) => WakeTree(go);

    private void WakeTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        for (var i = 0; i < go.components.Count; i++) Wake(go.components[i]);
        for (var i = 0; i < go.Transform.children.Count; i++) WakeTree(go.Transform.children[i].GameObject);
    }

    internal void OnComponentAdded(Component c)
    {
        if (IsLive && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        if (!IsLive) return;
        // Hooks may add components; those wake as they are added.
        var components = go.components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (active) Wake(components[i]);
            else SetLiveEnabled(components[i], false);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (IsLive && c.Awoken) SetLiveEnabled(c, c.IsActiveAndEnabled);
    }

    private void Wake(Component c)
    {
        if (c.GameObject.Scene is { } owner && owner != this)
        {
            owner.Wake(c);
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            all.Add(c);
            Changes.StructureChanged();
            if ((c.Hooks & HookSet.Update) != 0) updates.Add(c);
            if ((c.Hooks & HookSet.FixedUpdate) != 0) fixedUpdates.Add(c);
            if ((c.Hooks & HookSet.LateUpdate) != 0) lateUpdates.Add(c);
            pendingStarts.Add(c);
            c.Awake();
        }
        SetLiveEnabled(c, c.IsActiveAndEnabled);
    }

    private void SetLiveEnabled(Component c, bool on)
    {
        if (c.LiveEnabled == on || !c.Awoken) return;
        c.LiveEnabled = on;
        Changes.StructureChanged();
        if (on) c.OnEnable();
        else
        {
            Runtime.Routines.StopAll(c);
            c.OnDisable();
        }
    }

    internal void RunStarts()
    {
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.Start();
        }
        pendingStarts.RemoveAll(static c => c.Started || c.GameObject.IsDestroyed);
    }

    internal void RunFixedUpdates() => Run(fixedUpdates, HookSet.FixedUpdate);
    internal void RunUpdates() => Run(updates, HookSet.Update);
    internal void RunLateUpdates() => Run(lateUpdates, HookSet.LateUpdate);

    private static void Run(List<Component> list, HookSet hook)
    {
        // Components added during the pass wait for the next one, as do those not started yet.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            switch (hook)
            {
                case HookSet.Update: c.Update(); break;
                case HookSet.FixedUpdate: c.FixedUpdate(); break;
                default: c.LateUpdate(); break;
            }
        }
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    internal void FlushDestroyed()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var go = destroyQueue[i];
            if (go.IsDestroyed) continue;
            var parent = go.Transform.Parent;
            if (parent != null) parent.children.Remove(go.Transform);
            else roots.Remove(go);
            DestroyTree(go);
        }
        destroyQueue.Clear();
        if (!anyDestroyed) return;
        anyDestroyed = false;
        Changes.StructureChanged();
        all.RemoveAll(static c => c.GameObject.IsDestroyed);
        updates.RemoveAll(static c => c.GameObject.IsDestroyed);
        fixedUpdates.RemoveAll(static c => c.GameObject.IsDestroyed);
        lateUpdates.RemoveAll(static c => c.GameObject.IsDestroyed);
    }

    private void DestroyTree(GameObject go)
    {
        var children = go.Transform.children;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            SetLiveEnabled(c, false);
            if (c.Awoken) c.OnDestroy();
            Runtime.TimedCalls.Cancel(c);
        }
        go.IsDestroyed = true;
        anyDestroyed = true;
    }

    /// <summary>Ends every object of the scene at once (scene unload).</summary>
    internal void Unload()
    {
        for (var i = roots.Count - 1; i >= 0; i--) DestroyTree(roots[i]);
        roots.Clear();
        FlushDestroyed();
        physics?.Dispose();
        IsLive = false;
    }

    /// <summary>Moves a root object and its subtree into another scene, components and all.</summary>
    internal void MoveTo(GameObject go, Scene target)
    {
        if (go.Transform.Parent != null) throw new InvalidOperationException($"only a root object can change scene: '{go.Name}'");
        roots.Remove(go);
        target.roots.Add(go);
        MoveTree(go, target);
        Changes.StructureChanged();
    }

    private void MoveTree(GameObject go, Scene target)
    {
        go.Scene = target;
        foreach (var c in go.components)
        {
            if (!c.Awoken) continue;
            all.Remove(c); updates.Remove(c); fixedUpdates.Remove(c); lateUpdates.Remove(c); pendingStarts.Remove(c);
            target.all.Add(c);
            if ((c.Hooks & HookSet.Update) != 0) target.updates.Add(c);
            if ((c.Hooks & HookSet.FixedUpdate) != 0) target.fixedUpdates.Add(c);
            if ((c.Hooks & HookSet.LateUpdate) != 0) target.lateUpdates.Add(c);
            if (!c.Started) target.pendingStarts.Add(c);
        }
        foreach (var child in go.Transform.children) MoveTree(child.GameObject, target);
    }
}
