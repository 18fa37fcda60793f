using System.Globalization;
using Minigolf.Engine.Loop;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The yardstick of the window benchmark: a bare Raylib-cs program that opens a 1280×720 window
// as the game does and draws 300 rectangles a frame, and nothing else. With --no-window it is
// a bare dotnet program that ends at once: the yardstick of the game's headless start. With
// --pictures N it first covers the window N times with a smoothly scaled, blended picture, as
// the game's menu covers it with its backdrop, cards and panels: what that filling costs alone.
//   BareWindow [--frames N] [--fps N (0: uncapped; default 60)] [--pictures N] [--frame-stats] | --no-window
int? frames = null;
var fps = 60;
var stats = false;
var pictures = 0;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--fps": fps = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frame-stats": stats = true; break;
        case "--pictures": pictures = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-window": return 0;
        default:
            Console.Error.WriteLine($"BareWindow: unknown option '{args[i]}'; usage: BareWindow [--frames N] [--fps N] [--pictures N] [--frame-stats] | --no-window");
            return 2;
    }
}

const int Width = 1280, Height = 720, Rectangles = 300;
var statistics = new FrameStatistics(frames ?? 1024);
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(fps > 0 ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
InitWindow(Width, Height, "Bare window");
SetTargetFPS(fps);
// Half the window's size, drawn at twice its size like the menu's backdrop.
var picture = LoadTextureFromImage(GenImagePerlinNoise(Width / 2, Height / 2, 0, 0, 4f));
SetTextureFilter(picture, TextureFilter.Bilinear);
for (var frame = 0; (frames == null || frame < frames) && !WindowShouldClose(); frame++)
{
    BeginDrawing();
    ClearBackground(new Color(40, 60, 40, 255));
    BeginBlendMode(BlendMode.AlphaPremultiply);
    for (var p = 0; p < pictures; p++)
        DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(0, 0, Width, Height), System.Numerics.Vector2.Zero, 0f, new Color(255, 255, 255, 230));
    EndBlendMode();
    // A 20×15 grid of rectangles that drift a little each frame, in a few colours.
    for (var i = 0; i < Rectangles; i++)
    {
        var x = i % 20 * 64 + (frame + i) % 16;
        var y = i / 20 * 48 + (frame + 2 * i) % 8;
        DrawRectangle(x, y, 56, 40, new Color((byte)(90 + i % 7 * 20), (byte)(140 + i % 5 * 20), (byte)(60 + i % 3 * 40), (byte)255));
    }
    EndDrawing();
    statistics.FrameEnded();
}
UnloadTexture(picture);
CloseWindow();
if (stats) Console.WriteLine(statistics.Summary());
return 0;
