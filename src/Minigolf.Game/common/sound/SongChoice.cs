using System.Globalization;

namespace Minigolf.Game.Common.Sound;

/// <summary>
/// Which world's song a scene plays: only the last character of the scene's name counts, "2" for
/// the second world, "3" for the third and anything else for the first. A scene that plays a
/// world is named after it here, so the sound manager finds its song without knowing the scene.
/// </summary>
public static class SongChoice
{
    public static int WorldOf(string sceneName) =>
        sceneName.EndsWith('2') ? 2 : sceneName.EndsWith('3') ? 3 : 1;

    /// <summary>The name of a scene that plays a world: the prefix, then the world's number, which its song goes by.</summary>
    public static string SceneName(string prefix, int world) => prefix + world.ToString(CultureInfo.InvariantCulture);
}
