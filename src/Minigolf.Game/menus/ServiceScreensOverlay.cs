using Minigolf.Engine.Input;
using Minigolf.Engine.Scenes;

namespace Minigolf.Game.Menus;

/// <summary>An open service screen: Escape or its close button takes it away.</summary>
public sealed class ServiceScreensOverlay : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape)) Close();
    }

    public void Close()
    {
        if (!GameObject.IsDestroyed) Scene.Destroy(GameObject);
    }
}
