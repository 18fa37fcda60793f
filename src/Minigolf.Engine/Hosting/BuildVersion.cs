using System.Reflection;

namespace Minigolf.Engine.Hosting;

/// <summary>The game's version, set once for every project of the game (Version in Directory.Build.props).</summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
