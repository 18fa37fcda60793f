namespace Minigolf.Game.Course;

/// <summary>The element kinds a course file may use, found by the word that starts their line.</summary>
public sealed class ElementRegistry
{
    private readonly Dictionary<string, ElementKind> kinds = new();
    private readonly List<ElementKind> ordered = new();

    public ElementRegistry(params ElementKind[] kinds)
    {
        foreach (var kind in kinds)
        {
            if (!this.kinds.TryAdd(kind.Name, kind)) throw new ArgumentException($"two element kinds are named '{kind.Name}'", nameof(kinds));
            ordered.Add(kind);
        }
    }

    /// <summary>Every kind, in the order they were registered.</summary>
    public IReadOnlyList<ElementKind> Kinds => ordered;

    public ElementKind? Find(string name) => kinds.GetValueOrDefault(name);
}
