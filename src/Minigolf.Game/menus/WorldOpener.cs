using Minigolf.Engine.Scenes;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Menus;

/// <summary>Opens world 1 at hole 1, the way a picked hole does.</summary>
public sealed class WorldOpener : Component
{
    public void OpenFirstWorld()
    {
        Runtime.Records.SetInt("LevelPicked", 1);
        Runtime.Scenes.LoadScene(WorldSceneBuilder.SceneName(1));
    }
}
