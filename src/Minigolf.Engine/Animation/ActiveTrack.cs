using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Animation;

/// <summary>Turns its object on or off at the key times.</summary>
internal sealed class ActiveTrack(string path, (float Time, bool Value)[] keyframes) : AnimationTrack(path)
{
    private readonly Keyframes<bool> keys = new(keyframes, $"the active track of '{path}'");

    internal override bool Constant => keys.Constant;

    internal override void Apply(GameObject target, float time) => target.SetActive(keys.Step(time));
}
