using Minigolf.Engine;
using Minigolf.Engine.Logging;
using Minigolf.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Minigolf.Engine.Rendering.Color;

namespace Minigolf.Raylib;

/// <summary>
/// Draws a frame of the running scenes straight into the window, inside the letterbox of the
/// 1280×720 view: the world of the active and kept scenes under the main camera, then their UI
/// canvases on top. Everything is drawn in view pixels and scaled on the way, so each pixel of
/// the window is filled once for the background, not again for a copy of the view. A frame that
/// looks as the last one did is shown from a <see cref="StillFrame"/> copy.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly EngineColor NoCamera = EngineColor.Black;

    private readonly DrawOrder order = new();
    private readonly TextureAtlas atlas;
    private readonly QuadBatch quads;
    private readonly WorldDrawer world;
    private readonly UiDrawer ui;
    private readonly StillFrame still = new();
    private bool unchanged;
    private int drawnSendings = -1;
    private EngineColor drawnBackground;
    private Letterbox drawnBox;

    public SceneRenderer(GameLog log)
    {
        atlas = new TextureAtlas(log);
        quads = new QuadBatch(atlas);
        world = new WorldDrawer(quads);
        ui = new UiDrawer(quads, new TextDrawer(quads, new Minigolf.Engine.Rendering.Text.Font()));
    }

    public TextureAtlas Atlas => atlas;

    /// <summary>
    /// Gathers what the frame draws and sends the atlas the pictures it needs; true when the
    /// frame would look other than the one drawn last (or nothing was drawn yet).
    /// </summary>
    public bool Prepare(GameRuntime runtime, Letterbox box)
    {
        GatherAhead(runtime);
        atlas.Commit();
        var background = order.Camera?.BackgroundColor ?? NoCamera;
        unchanged = quads.SameAsSubmitted && atlas.Sendings == drawnSendings && background == drawnBackground && box == drawnBox;
        return !unchanged;
    }

    /// <summary>
    /// Gathers a frame without sending anything to the graphics: its letters drawn, its layout
    /// worked out, its pictures given their places, ready for the frame that follows. Needs no
    /// window, so it may run on a worker while the window opens, as long as nothing else uses
    /// the renderer or the game meanwhile.
    /// </summary>
    public void GatherAhead(GameRuntime runtime)
    {
        order.Collect(runtime.Scenes);
        Gather();
    }

    /// <summary>Whether the last frame drawn was shown from the copy of a still picture; for tests and diagnostics.</summary>
    public bool ShowedStill { get; private set; }

    /// <summary>Draws the frame prepared into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Letterbox box)
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        ShowedStill = unchanged && (still.Holds(width, height) || Keep(box, width, height));
        if (ShowedStill) still.Show();
        else
        {
            still.Forget();
            Draw(box, width, height);
        }
        (drawnSendings, drawnBackground, drawnBox) = (atlas.Sendings, order.Camera?.BackgroundColor ?? NoCamera, box);
    }

    // The second frame in a row that looks the same is drawn into the still copy, to be shown from there.
    private bool Keep(Letterbox box, int width, int height)
    {
        if (!still.BeginKeeping(width, height)) return false;
        Draw(box, width, height);
        still.EndKeeping();
        return true;
    }

    /// <summary>
    /// Draws the frame last prepared once more, at the view's own 1280×720 whatever the window's
    /// size, and saves it as a PNG; false if it could not be written. Call after <see cref="Draw(Letterbox)"/>.
    /// </summary>
    public bool SaveView(string path)
    {
        var view = LoadRenderTexture(GameRuntime.ViewWidth, GameRuntime.ViewHeight);
        try
        {
            BeginTextureMode(view);
            Draw(Letterbox.Fit(GameRuntime.ViewWidth, GameRuntime.ViewHeight), GameRuntime.ViewWidth, GameRuntime.ViewHeight);
            EndTextureMode();
            return Screenshot.Save(view, path);
        }
        finally
        {
            UnloadRenderTexture(view);
        }
    }

    private void Draw(Letterbox box, int surfaceWidth, int surfaceHeight)
    {
        var background = order.Camera?.BackgroundColor ?? NoCamera;
        var bars = box.X > 0f || box.Y > 0f || box.Width < surfaceWidth || box.Height < surfaceHeight;
        if (bars)
        {
            ClearBackground(Raylib_cs.Color.Black);
            // The clear below, and everything drawn, stays inside the view.
            BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        }
        ClearBackground(new Raylib_cs.Color(ToByte(background.R), ToByte(background.G), ToByte(background.B), (byte)255));
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.X, box.Y, 0f);
        Rlgl.Scalef(box.Scale, box.Scale, 1f);
        // Atlas pixels and vertex colours are premultiplied by alpha.
        BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        quads.Submit();
        EndBlendMode();
        Rlgl.PopMatrix();
        if (bars) EndScissorMode();
    }

    // Full at its largest, the atlas may start over while the frame is gathered: what was
    // gathered before points at pictures no longer there, so the frame is gathered once more.
    private void Gather()
    {
        var startOvers = atlas.StartOvers;
        GatherOnce();
        if (atlas.StartOvers != startOvers) GatherOnce();
    }

    private void GatherOnce()
    {
        quads.Clear();
        if (order.Camera != null) world.Draw(order.Camera, order.World);
        ui.Draw(order.Ui);
    }

    public void Dispose()
    {
        still.Dispose();
        atlas.Dispose();
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
