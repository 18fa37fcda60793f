using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Animation;

/// <summary>
/// One animated property of a clip, on the animator's own object (empty path) or on a
/// descendant named by a path of child names separated by '/'.
/// </summary>
public abstract class AnimationTrack
{
    private readonly string[] segments;

    protected AnimationTrack(string path)
    {
        Path = path;
        segments = path.Length == 0 ? Array.Empty<string>() : path.Split('/');
    }

    public string Path { get; }

    /// <summary>The object the track animates under the animator's object, or null when the path leads nowhere.</summary>
    internal GameObject? Resolve(GameObject root)
    {
        var t = root.Transform;
        for (var i = 0; i < segments.Length && t != null; i++) t = t.Find(segments[i]);
        return t?.GameObject;
    }

    /// <summary>The track shows the same value at any time.</summary>
    internal abstract bool Constant { get; }

    /// <summary>Sets the property to its value at a time of the clip, in seconds.</summary>
    internal abstract void Apply(GameObject target, float time);
}
