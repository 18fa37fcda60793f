using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Engine.Animation;

/// <summary>
/// Fades its object between keys: the alpha of its sprite, UI image and label colours, and
/// with the whole subtree those of every object below it too.
/// </summary>
internal sealed class AlphaTrack(string path, bool wholeSubtree, (float Time, float Value)[] keyframes) : AnimationTrack(path)
{
    private readonly Keyframes<float> keys = new(keyframes, $"the alpha track of '{path}'");

    internal override bool Constant => keys.Constant;

    internal override void Apply(GameObject target, float time)
    {
        var (from, to, t) = keys.Segment(time);
        SetAlpha(target, from + (to - from) * t);
    }

    private void SetAlpha(GameObject go, float alpha)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer sprite when sprite.Color.A != alpha: sprite.Color = sprite.Color.WithAlpha(alpha); break;
                case Image image when image.Color.A != alpha: image.Color = image.Color.WithAlpha(alpha); break;
                case Label label when label.Color.A != alpha: label.Color = label.Color.WithAlpha(alpha); break;
            }
        }
        if (!wholeSubtree) return;
        for (var i = 0; i < go.Transform.ChildCount; i++) SetAlpha(go.Transform.GetChild(i).GameObject, alpha);
    }
}
