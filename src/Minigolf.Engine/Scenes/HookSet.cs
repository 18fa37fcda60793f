/*
 * Scene reads these flags when a component wakes, to put it only on the update lists whose hook it
 * overrides. Reflection finds them once and the result is kept by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Minigolf.Engine.Scenes;

/// <summary>Which frame hooks a component class overrides, found once per class.</summary>
[Flags]
internal enum HookSet
{
    /// <summary>
    /// Each hook has its own bit, so a class with Update and LateUpdate holds 1 | 4 = 5.
    /// </summary>
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class HookSetCache
{
    private static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public static HookSet For(Type type) => cache.GetOrAdd(type, Compute);

    private static HookSet Compute(Type type)
    {
        var hooks = HookSet.None;
        if (Overrides(type, nameof(Component.Update))) hooks |= HookSet.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) hooks |= HookSet.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) hooks |= HookSet.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // The lookup yields the most derived version, so an override inherited from a class
        // between this one and Component counts too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
