using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>Saves the view as a 1280×720 PNG, read back from the window before the frame is shown.</summary>
internal static class Screenshot
{
    /// <summary>Call after the frame is drawn and before EndDrawing; false if the file could not be written.</summary>
    public static bool Save(Letterbox box, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null && !Directory.Exists(folder)) return false;
        // Quads still waiting in the batch belong in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            // The window's pixels may be denser than its size says (a high-density display).
            var density = image.Width / (float)GetScreenWidth();
            ImageCrop(ref image, new Rectangle(box.X * density, box.Y * density, box.Width * density, box.Height * density));
            if (image.Width != Engine.GameRuntime.ViewWidth || image.Height != Engine.GameRuntime.ViewHeight)
                ImageResize(ref image, Engine.GameRuntime.ViewWidth, Engine.GameRuntime.ViewHeight);
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
