/*
 * Shows the sprite of the last key reached, without blending, on whichever picture components the
 * target has.
 */
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Engine.Ui;

namespace Minigolf.Engine.Animation;

/// <summary>Swaps the picture of its object's sprite renderer or UI image at the key times.</summary>
internal sealed class SpriteTrack(string path, (float Time, Sprite Value)[] keyframes) : AnimationTrack(path)
{
    private readonly Keyframes<Sprite> keys = new(keyframes, $"the sprite track of '{path}'");

    internal override bool Constant => keys.Constant;

    internal override void Apply(GameObject target, float time)
    {
        // With keys at 0 and 0.5, time 0.4 gives the first sprite and 0.5 the second.
        var sprite = keys.Step(time);
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer != null && renderer.Sprite != sprite) renderer.Sprite = sprite;
        // Checked even after a renderer was found, so an object with both gets both updated.
        var image = target.GetComponent<Image>();
        if (image != null && image.Sprite != sprite) image.Sprite = sprite;
    }
}
