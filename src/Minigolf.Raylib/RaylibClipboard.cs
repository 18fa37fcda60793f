using Minigolf.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>The system's clipboard through the window; used on the window's thread, as the game loop runs there.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }
}
