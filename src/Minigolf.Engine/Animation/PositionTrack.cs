using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Engine.Animation;

/// <summary>
/// Moves its object between keys: the anchored position of a UI element, the local position
/// (x, y) of any other object.
/// </summary>
internal sealed class PositionTrack(string path, (float Time, Vector2 Value)[] keyframes) : AnimationTrack(path)
{
    private readonly Keyframes<Vector2> keys = new(keyframes, $"the position track of '{path}'");

    internal override bool Constant => keys.Constant;

    internal override void Apply(GameObject target, float time)
    {
        var (from, to, t) = keys.Segment(time);
        var value = Vector2.Lerp(from, to, t);
        var element = target.GetComponent<RectTransform>();
        if (element != null)
        {
            if (element.AnchoredPosition != value) element.AnchoredPosition = value;
            return;
        }
        var local = target.Transform.LocalPosition;
        if (local.X != value.X || local.Y != value.Y) target.Transform.LocalPosition = new Vector3(value, local.Z);
    }
}
