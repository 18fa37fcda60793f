/*
 * Duplicates a tree of scene objects in two passes. The first copies node by node and fills a map
 * from each source object, transform and component to its copy; the second rewrites the copied
 * components' fields through that map. The second pass needs the complete map, because a field may
 * point at a node copied later. The Instantiate methods run the cloner and then, in a live scene,
 * wake the finished copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Minigolf.Engine.Scenes;

/// <summary>
/// Copies an object with its children and components. Fields that point at objects or
/// components inside the copied tree are pointed at their copies; everything else is shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection results per component type, kept so that later copies of the same type skip the
    /// search.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    public static GameObject Clone(GameObject original, Scene? scene, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // OnCloned runs as soon as its own component is remapped: other components of the copy may
        // still point into the original tree, and the copy has no scene yet, so Runtime throws
        // there.
        foreach (var pair in map)
        {
            if (pair.Value is not Component component) continue;
            Remap(component, map);
            component.OnCloned();
        }
        copy.Name = original.Name + GameObject.CloneSuffix;
        // Attached only after copying, so a parent that lies inside the original is not walked
        // into its own copy.
        if (parent != null) parent.AttachChildUnchecked(copy.Transform);
        // Needs the parent in place: under an inactive parent the whole copy becomes inactive,
        // without any hook being called.
        copy.RecomputeActiveSilently();
        if (scene != null) SetScene(copy, scene, isRoot: parent == null);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var go = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        map[source] = go;
        map[source.Transform] = go.Transform;
        go.Transform.LocalPosition = source.Transform.LocalPosition;
        go.Transform.LocalRotation = source.Transform.LocalRotation;
        go.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) go.SetActive(false);
        foreach (var c in source.components)
        {
            // The shallow copy still carries the source's owner and wake flags. The reset clears
            // them so that the copy can wake afresh, and must come before Bind, which sets the new
            // owner.
            var cc = c.ShallowCopy();
            cc.ResetRuntimeState();
            cc.Bind(go);
            go.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.children)
            go.Transform.AttachChildUnchecked(CopyTree(child.GameObject, map).Transform);
        return go;
    }

    private static void SetScene(GameObject go, Scene scene, bool isRoot)
    {
        go.Scene = scene;
        // Only the top object is listed as a root; those below are reached through their
        // transforms.
        if (isRoot) scene.AddRoot(go);
        foreach (var child in go.Transform.children) SetScene(child.GameObject, scene, false);
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in referenceFields.GetOrAdd(component.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(component);
            if (value == null) continue;
            field.SetValue(component, RemapValue(value, map));
        }
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is Delegate handler) return Rebind(handler, map);
        if (value is Array array)
        {
            // The copy gets its own array, and elements outside the tree stay as they are:
            // [inside, outside] becomes [copy of inside, outside].
            var copy = (Array)array.Clone();
            for (var i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var m)) copy.SetValue(m, i);
            return copy;
        }
        if (value is IList list && value.GetType().IsGenericType)
        {
            // A new list even when the source is empty, so adding to one never changes the other.
            // Items go through RemapValue, which also rebinds delegates.
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var item in list) copy.Add(item == null ? null : RemapValue(item, map));
            return copy;
        }
        return value;
    }

    // A handler bound to a component of the copied tree calls the copy's component instead.
    private static Delegate Rebind(Delegate handler, Dictionary<object, object> map) =>
        handler.Target != null && map.TryGetValue(handler.Target, out var target)
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler;

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var result = new List<FieldInfo>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is asked for its own. Component is left out, as Bind sets its owner.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsSceneReference(f.FieldType)) result.Add(f);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Judged by the field's declared type. A List&lt;Vector2&gt; gives false, so original and copy
    /// share that list unless OnCloned replaces it.
    /// </summary>
    private static bool IsSceneReference(Type type)
    {
        if (IsNode(type) || typeof(Delegate).IsAssignableFrom(type)) return true;
        if (type.IsArray) return IsNode(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IsNode(type.GetGenericArguments()[0]) || typeof(Delegate).IsAssignableFrom(type.GetGenericArguments()[0]);
        return false;
    }

    private static bool IsNode(Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);
}

/// <summary>Copies of objects: the game's way to create things from templates at run time.</summary>
public static class Instantiation
{
    /// <summary>Copies an object under a parent (or at the top level), keeping its local placement.</summary>
    public static GameObject Instantiate(this Scene scene, GameObject original, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original, scene, parent);
        if (scene.IsLive) scene.GoLiveSubtree(copy);
        return copy;
    }

    /// <summary>Copies an object to a world position and rotation, under a parent or at the top level.</summary>
    public static GameObject Instantiate(this Scene scene, GameObject original, Vector3 position, float rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original, scene, parent);
        // Placed before waking, so that Awake and OnEnable already see the final position and
        // rotation.
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        if (scene.IsLive) scene.GoLiveSubtree(copy);
        return copy;
    }
}
