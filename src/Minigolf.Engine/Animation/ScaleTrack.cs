/*
 * Blends linearly between the two keys that Keyframes finds around the time and writes the result
 * to the target's local scale.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Animation;

/// <summary>Scales its object between keys (x and y of the local scale).</summary>
internal sealed class ScaleTrack(string path, (float Time, Vector2 Value)[] keyframes) : AnimationTrack(path)
{
    private readonly Keyframes<Vector2> keys = new(keyframes, $"the scale track of '{path}'");

    internal override bool Constant => keys.Constant;

    internal override void Apply(GameObject target, float time)
    {
        var (from, to, t) = keys.Segment(time);
        var value = Vector2.Lerp(from, to, t);
        var local = target.Transform.LocalScale;
        // Z keeps the value the object already has, and the transform is written only when x or y
        // differs.
        if (local.X != value.X || local.Y != value.Y) target.Transform.LocalScale = new Vector3(value, local.Z);
    }
}
