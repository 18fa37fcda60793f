using System.Collections.Concurrent;
using System.Reflection;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Animation;

/// <summary>
/// Finds what a clip event calls: the method of that name without arguments on each component
/// of an object. Methods are looked up once per class; the bound calls are kept by the animator.
/// </summary>
internal static class ClipEventReceivers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <summary>One call that reaches every receiver on the object, or null when none has the method.</summary>
    public static Action? Bind(GameObject go, string functionName)
    {
        Action? calls = null;
        foreach (var component in go.Components)
        {
            var method = methods.GetOrAdd((component.GetType(), functionName), static key => Find(key.Item1, key.Item2));
            if (method != null) calls += (Action)Delegate.CreateDelegate(typeof(Action), component, method);
        }
        return calls;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Private methods of base classes are not returned by a search on the derived class.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null && method.ReturnType == typeof(void)) return method;
        }
        return null;
    }
}
