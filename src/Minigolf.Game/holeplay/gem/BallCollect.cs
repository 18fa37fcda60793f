using Minigolf.Engine.Physics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Sound;

namespace Minigolf.Game.HolePlay;

/// <summary>The ball's gem pickup: touching a gem hands it to the hole flow controller (in a round together, to the ball's player).</summary>
public sealed class BallCollect : Component
{
    public IHoleFlow? gm;

    protected override void Start() => gm = HoleFlow.Of(GameObject);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.Tag != Tags.Gem) return;
        SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.Gem, 0.5f, false);
        var gem = other.GameObject.GetComponent<GemScript>();
        if (gem != null) gm?.GotGem(gem);
    }
}
