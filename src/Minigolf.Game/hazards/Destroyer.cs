using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>Removes its object a set time after it was created: splashes, confetti.</summary>
public sealed class Destroyer : Component
{
    public float timeBeforeDestroy;

    protected override void Start() => Invoke(RemoveSelf, timeBeforeDestroy);

    private void RemoveSelf() => Scene.Destroy(GameObject);
}
