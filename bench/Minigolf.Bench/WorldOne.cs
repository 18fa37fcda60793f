using Minigolf.Engine;
using Minigolf.Engine.Hosting;

namespace Minigolf.Bench;

/// <summary>World 1 as the game builds it from its course file, in a fresh headless game.</summary>
internal static class WorldOne
{
    public const string SceneName = "SP_1";

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static HeadlessHost NewGame()
    {
        var host = new HeadlessHost();
        Minigolf.Game.GameSetup.Register(host.Runtime, ContentFolder);
        return host;
    }
}
