using Minigolf.Engine;
using Minigolf.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Minigolf.Engine.Rendering.Color;

namespace Minigolf.Raylib;

/// <summary>
/// Draws a frame of the running scenes into the 1280×720 view texture: the world of the active
/// and kept scenes under the main camera, then their UI canvases on top.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly EngineColor NoCamera = EngineColor.Black;

    private readonly DrawOrder order = new();
    private readonly TextureAtlas atlas;
    private readonly WorldDrawer world;
    private readonly UiDrawer ui;

    public SceneRenderer(GameRuntime runtime)
    {
        atlas = new TextureAtlas(runtime.Log);
        var quads = new QuadBatch(atlas);
        world = new WorldDrawer(quads);
        ui = new UiDrawer(quads, new TextDrawer(quads, new Minigolf.Engine.Rendering.Text.Font()));
        View = LoadRenderTexture(GameRuntime.ViewWidth, GameRuntime.ViewHeight);
        SetTextureFilter(View.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The picture of the last frame, upside down as render textures are.</summary>
    public RenderTexture2D View { get; }

    public TextureAtlas Atlas => atlas;

    public void Render(GameRuntime runtime)
    {
        order.Collect(runtime.Scenes);
        BeginTextureMode(View);
        var background = order.Camera?.BackgroundColor ?? NoCamera;
        ClearBackground(new Raylib_cs.Color(ToByte(background.R), ToByte(background.G), ToByte(background.B), (byte)255));
        // Atlas pixels and vertex colours are premultiplied by alpha.
        BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        if (order.Camera != null) world.Draw(order.Camera, order.World);
        ui.Draw(order.Ui);
        EndBlendMode();
        EndTextureMode();
    }

    public void Dispose()
    {
        UnloadRenderTexture(View);
        atlas.Dispose();
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
