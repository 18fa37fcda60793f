using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Engine.Rendering.Text;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Replays;

/// <summary>
/// A replay as a clip to share: an animated PNG of 640×360 at 20 frames a second, drawn without
/// a window as the window shows the hole (the camera's view, steady where the window shakes, the
/// crawl hurried as the window hurries it), with a caption of the hole, the strokes and the result. Only what moves is
/// stored from one frame to the next, so that a clip of a putt stays small.
/// </summary>
public static class ReplayClip
{
    public const int Width = 640, Height = 360, FramesPerSecond = 20;

    /// <summary>Frames shown by a window for each frame of the clip.</summary>
    private const int ShownPerClipFrame = 60 / FramesPerSecond;

    /// <summary>How long the clip goes on once the ball is in, in frames a window shows: its drop into the cup, and the clip ends as the win panel would come.</summary>
    private const int Ending = (int)(Ball.BallDrop.Duration * 60f) + 3;

    /// <summary>What a clip came to: the replay's outcome, the frames written and the file's size in bytes.</summary>
    public sealed record Result(ReplayOutcome Outcome, int Frames, long Bytes);

    /// <summary>
    /// Plays the replay and writes its clip to the path, whole or not at all; a replay that does not
    /// play as recorded writes nothing. A path that cannot be written throws the IOException.
    /// </summary>
    public static Result Write(Replay replay, Func<int, CourseFile?> courseOf, string path)
    {
        var clip = new AnimatedPng(Width, Height, FramesPerSecond);
        var shown = 0;
        string? caption = null;
        var outcome = HeadlessReplay.Play(replay, courseOf, shownFrame: host =>
        {
            caption ??= Caption(host.Scene, replay);
            if (shown++ % ShownPerClipFrame == 0) clip.Add(Frame(host.Runtime.Scenes, caption));
        }, after: Ending);
        if (!outcome.Reproduced || clip.FrameCount == 0) return new Result(outcome, 0, 0);
        using var bytes = new MemoryStream();
        clip.Write(bytes);
        WriteWhole(path, bytes.ToArray());
        return new Result(outcome, clip.FrameCount, bytes.Length);
    }

    /// <summary>One frame of the clip: the world as the main camera shows it, scaled to the clip, and the caption.</summary>
    public static Bitmap Frame(SceneManager scenes, string caption)
    {
        var order = new DrawOrder();
        order.Collect(scenes);
        var bitmap = new Bitmap(Width, Height);
        var camera = order.Camera;
        bitmap.Fill(camera?.BackgroundColor ?? Color.Black);
        if (camera != null)
        {
            var perUnit = Height / (2f * camera.OrthographicSize);
            // The camera's rig, not the camera: a clip does not shake, as a shaken frame would have every pixel to store again.
            var at = (camera.Transform.Parent ?? camera.Transform).Position;
            var painter = new WorldPainter(bitmap, new Vector2(at.X - Width / 2f / perUnit, at.Y + Height / 2f / perUnit), perUnit);
            painter.Paint(order.World);
            DrawCaption(painter.Painter, caption);
        }
        return bitmap;
    }

    /// <summary>"Hole 1.7: 3 strokes, Birdie", or the layout's seed for rooms.</summary>
    public static string Caption(Scene scene, Replay replay)
    {
        var strokes = replay.Strokes.ToString(CultureInfo.InvariantCulture) + (replay.Strokes == 1 ? " stroke" : " strokes");
        var hole = GameManager.In(scene) is { } gm && gm.listLevels.Count > 0 ? gm.listLevels[gm.currentLevel].GetComponent<HoleScript>() : null;
        var result = hole == null ? "" : ", " + ScoreNames.For(replay.Strokes, hole.par);
        var name = replay.IsRooms(out var seed) ? "Rooms layout " + seed.ToString(CultureInfo.InvariantCulture) : "Hole " + replay.Hole;
        return $"{name}: {strokes}{result}";
    }

    private static void DrawCaption(Painter painter, string caption)
    {
        const float Inset = 8f, Size = 20f;
        var font = new Font();
        var width = font.Measure(caption) * Size;
        var height = Font.LineHeight * Size;
        painter.Fill(new RoundedBox(Inset, Inset, width + 2f * Inset, height + 4f, (height + 4f) * 0.5f), new Color(0f, 0f, 0f, 0.5f));
        TextPainting.Write(painter, font, caption, new Vector2(2f * Inset, Inset + 2f), Size, Color.White);
    }

    // Through a temporary beside it, so that a clip is never left half written.
    private static void WriteWhole(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
