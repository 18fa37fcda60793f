using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>Saves a render texture as a PNG, the right way up.</summary>
internal static class Screenshot
{
    public static bool Save(RenderTexture2D view, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null && !Directory.Exists(folder)) return false;
        var image = LoadImageFromTexture(view.Texture);
        try
        {
            // Render textures are stored upside down.
            ImageFlipVertical(ref image);
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
