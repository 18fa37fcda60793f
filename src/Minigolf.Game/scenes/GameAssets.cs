using Minigolf.Game.Common.Sound;

namespace Minigolf.Game.Scenes;

/// <summary>
/// What every scene builder shares and what takes time to make: the synthesised sounds.
/// Built once per process on first use; immutable afterwards, so parallel games can share it.
/// </summary>
public sealed class GameAssets
{
    private static readonly Lazy<GameAssets> shared = new(() => new GameAssets(SoundBank.Build(seed: 7)));

    private GameAssets(SoundBank sounds) => Sounds = sounds;

    public static GameAssets Shared => shared.Value;

    public SoundBank Sounds { get; }
}
