using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Sound;

namespace Minigolf.Game.Common;

/// <summary>Plays the button click when the button on its object is pressed.</summary>
public sealed class ClickSound : Component
{
    public const float Volume = 1f;

    public void Play() => SoundManager.Instance(Runtime)?.PlaySFX(SfxNames.Click, Volume, false);
}
