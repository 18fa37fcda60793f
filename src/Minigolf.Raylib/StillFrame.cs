using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Minigolf.Raylib;

/// <summary>
/// A copy of the window's picture while it stands still, so that drawing it again is one opaque
/// copy rather than every backdrop, card and letter blended once more: software rendering pays
/// for every pixel it blends. The copy is made on the second frame in a row that looks the same,
/// so a picture that moves is never drawn twice, and it is forgotten as soon as the frame changes.
/// </summary>
internal sealed class StillFrame : IDisposable
{
    private RenderTexture2D copy;
    private bool current;
    private bool refused;

    /// <summary>Whether the copy holds the frame last drawn, at the given window size.</summary>
    public bool Holds(int width, int height) => current && copy.Texture.Width == width && copy.Texture.Height == height;

    /// <summary>The frame changed: what the copy holds is no longer it.</summary>
    public void Forget() => current = false;

    /// <summary>
    /// Starts drawing into the copy, made anew at the window's size if it is another; false, and
    /// nothing started, when no copy can be made (a window of no size, or a driver that refuses).
    /// Call <see cref="EndKeeping"/> after drawing.
    /// </summary>
    public bool BeginKeeping(int width, int height)
    {
        if (refused || width <= 0 || height <= 0) return false;
        if (!HasCopy || copy.Texture.Width != width || copy.Texture.Height != height)
        {
            Dispose();
            if (!Make(width, height)) return false;
        }
        BeginTextureMode(copy);
        return true;
    }

    public void EndKeeping()
    {
        EndTextureMode();
        current = true;
    }

    /// <summary>Draws the copy over the whole window as it is, with nothing blended under it.</summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down.
        DrawTextureRec(copy.Texture, new Rectangle(0, 0, copy.Texture.Width, -copy.Texture.Height), System.Numerics.Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // Colour alone: the game draws without a depth test, so a depth buffer would be memory for nothing.
    private unsafe bool Make(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            refused = true;
            return false;
        }
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        copy = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return true;
        Dispose();
        refused = true;
        return false;
    }

    private bool HasCopy => copy.Id != 0;

    public void Dispose()
    {
        if (!HasCopy) return;
        UnloadRenderTexture(copy);
        copy = default;
        current = false;
    }
}
