using System.Globalization;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Storage;

namespace Minigolf.Raylib;

/// <summary>
/// The window's size from one run to the next, kept as "WIDTH HEIGHT" in a small file of the
/// player's profile. A damaged file is kept aside and reported like any other, and the window
/// opens at its default size.
/// </summary>
public sealed class RememberedWindowSize
{
    public const int MinWidth = 320, MinHeight = 180, MaxSide = 16384;

    private readonly AtomicFile file;
    // What the file holds as far as this store knows: a size it already holds is not written again.
    private (int Width, int Height)? held;

    public RememberedWindowSize(string path, GameLog log) => file = new AtomicFile(path, "Window size file", log);

    public (int Width, int Height)? Load() => held = file.TryLoad(Parse, out var size) ? size : null;

    public void Save(int width, int height)
    {
        if (held == (width, height)) return;
        if (file.Save(string.Create(CultureInfo.InvariantCulture, $"{width} {height}\n"))) held = (width, height);
    }

    private static (int, int) Parse(string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2
            || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < MinWidth || height < MinHeight || width > MaxSide || height > MaxSide)
            throw new FormatException($"it does not hold a window size \"WIDTH HEIGHT\" from {MinWidth}×{MinHeight}");
        return (width, height);
    }
}
