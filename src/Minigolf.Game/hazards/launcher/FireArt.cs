using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Rendering.Art;
using Minigolf.Game.Common.Art;

namespace Minigolf.Game.Hazards;

/// <summary>The cannon at rest, about to fire and firing (barrel to the right; mirror it for the left), and a fireball's frames.</summary>
public sealed record LauncherSprites(Sprite Idle, Sprite Charge, Sprite Fire, IReadOnlyList<Sprite> FireBall)
{
    public IEnumerable<Sprite> All => [Idle, Charge, Fire, .. FireBall];

    public static LauncherSprites Of(WorldArt art) => art.ElementArt(static a => Draw(a.Palette));

    private static LauncherSprites Draw(WorldPalette p) => new(
        FireArt.Launcher(p, FireArt.LauncherFrame.Idle), FireArt.Launcher(p, FireArt.LauncherFrame.Charge),
        FireArt.Launcher(p, FireArt.LauncherFrame.Fire), Array.AsReadOnly(FireArt.FireBall(p)));
}

/// <summary>
/// The launcher and its fireballs. The launcher is a squat cannon with a flame mark, its barrel
/// pointing right (drawn mirrored for the left); the fireball is a white-hot core in a glow with
/// a flickering tail behind it, so that what flies is plainly fire and plainly dangerous.
/// </summary>
internal static class FireArt
{
    private const float PixelsPerUnit = PieceArt.PixelsPerUnit;

    // The cannon's base fills its tile (128 pixels); its barrel and the muzzle flash reach past it on the right.
    private const int LauncherWidth = 240, LauncherHeight = 128;
    private static readonly Vector2 Base = new(64f, 64f);

    public enum LauncherFrame { Idle, Charge, Fire }

    public static Color Hot => Color.FromHex(0xFFF6D0);
    public static Color Flame(WorldPalette p) => p.TrapWarning;
    public static Color Ember(WorldPalette p) => Color.Lerp(p.TrapWarning, Color.FromHex(0xD8281C), 0.6f);

    public static Sprite Launcher(WorldPalette p, LauncherFrame frame)
    {
        var painter = new Painter(LauncherWidth, LauncherHeight);
        var metal = p.WallSide.Darker(0.25f);
        var recoil = frame == LauncherFrame.Fire ? -7f : 0f;
        // The barrel first: the base covers its back end.
        var barrelFrom = Base + new Vector2(10f + recoil, 0f);
        var barrelTo = Base + new Vector2(84f + recoil, 0f);
        painter.Fill(new Capsule(barrelFrom, barrelTo, 40f), Paint.Linear(barrelFrom - new Vector2(0, 20f), barrelFrom + new Vector2(0, 20f), metal.Lighter(0.45f), metal.Darker(0.3f)));
        painter.Fill(new Capsule(barrelFrom + new Vector2(0f, -9f), barrelTo + new Vector2(0f, -9f), 6f), Color.White.WithAlpha(0.25f), softness: 2f);
        painter.Fill(new RoundedBox(barrelTo.X - 8f, barrelTo.Y - 25f, 16f, 50f, 6f), metal.Lighter(0.2f));
        painter.Fill(new Outline<RoundedBox>(new RoundedBox(barrelTo.X - 8f, barrelTo.Y - 25f, 16f, 50f, 6f), 2.5f), p.WallOutline);
        var muzzle = barrelTo + new Vector2(7f, 0f);
        var glow = frame == LauncherFrame.Idle ? 0.5f : 1f;
        painter.Fill(new RoundedBox(muzzle.X - 5f, muzzle.Y - 15f, 6f, 30f, 3f), Ember(p).WithAlpha(glow));
        if (frame == LauncherFrame.Charge) painter.Fill(new Circle(muzzle, 18f), Paint.Radial(muzzle, 18f, Flame(p).WithAlpha(0.8f), Flame(p).WithAlpha(0f)));

        var block = new RoundedBox(Base.X - 52f, Base.Y - 52f, 104f, 104f, 18f);
        painter.Fill(block, Paint.Linear(new Vector2(0, block.Y), new Vector2(0, block.Y + block.Height), p.WallTop.Lighter(0.1f), p.WallSide));
        painter.Fill(new Outline<RoundedBox>(block, 4f), p.WallOutline);
        painter.Fill(new Circle(Base, 30f), metal);
        painter.Fill(Shapes.Ring(Base, 30f, 4f), p.WallOutline);
        FlameMark(painter, p, Base, frame == LauncherFrame.Idle ? 0.7f : 1f);
        foreach (var d in new[] { new Vector2(-38, -38), new Vector2(38, -38), new Vector2(-38, 38), new Vector2(38, 38) })
            painter.Fill(new Circle(Base + d, 4f), p.WallLight);
        if (frame == LauncherFrame.Fire) MuzzleFlash(painter, p, muzzle + new Vector2(14f, 0f));
        painter.DropShadow(Color.Black.WithAlpha(0.4f), new Vector2(3f, 5f), 5f);
        return painter.ToSprite(p.SpriteName("Launcher" + frame), PixelsPerUnit, Base.X / LauncherWidth, Base.Y / LauncherHeight);
    }

    /// <summary>Frames of a fireball flying right: core and glow steady, the tail flickering.</summary>
    public static Sprite[] FireBall(WorldPalette p)
    {
        var frames = new Sprite[3];
        for (var i = 0; i < frames.Length; i++) frames[i] = FireBallFrame(p, i);
        return frames;
    }

    private static Sprite FireBallFrame(WorldPalette p, int frame)
    {
        const int width = 200, height = 112;
        var core = new Vector2(140f, 56f);
        var painter = new Painter(width, height);
        painter.Fill(new Circle(core, 54f), Paint.Radial(core, 54f, Flame(p).WithAlpha(0.6f), Flame(p).WithAlpha(0f)));
        // Three tongues of flame trail behind, each a little longer or shorter per frame.
        var tongues = new[] { (-18f, 95f, 24f), (0f, 122f, 34f), (18f, 88f, 22f) };
        for (var t = 0; t < tongues.Length; t++)
        {
            var (dy, length, thickness) = tongues[t];
            var flicker = ((frame + t) % 3 - 1) * 12f;
            var tip = core + new Vector2(-(length + flicker), dy * 0.8f + (frame - 1) * (t - 1) * 4f);
            painter.Fill(new Polygon(core + new Vector2(4f, dy - thickness * 0.5f), core + new Vector2(4f, dy + thickness * 0.5f), tip),
                Paint.Linear(core, tip, Ember(p), Ember(p).WithAlpha(0f)), softness: 5f);
        }
        painter.Fill(new Circle(core, 29f), Paint.Radial(core + new Vector2(4f, -4f), 29f, Flame(p).Lighter(0.3f), Ember(p)));
        painter.Fill(new Circle(core + new Vector2(4f, -3f), 17f), Paint.Radial(core + new Vector2(5f, -4f), 17f, Hot, Flame(p)), softness: 3f);
        return painter.ToSprite(p.SpriteName("FireBall" + frame), PixelsPerUnit, core.X / width, core.Y / height);
    }

    // A drop-shaped flame: the sign that this thing deals in fire.
    private static void FlameMark(Painter painter, WorldPalette p, Vector2 c, float strength)
    {
        var outer = new Polygon(c + new Vector2(0f, -22f), c + new Vector2(12f, -4f), c + new Vector2(14f, 8f), c + new Vector2(8f, 17f),
            c + new Vector2(0f, 20f), c + new Vector2(-8f, 17f), c + new Vector2(-14f, 8f), c + new Vector2(-12f, -4f), c + new Vector2(-4f, -10f));
        painter.Fill(outer, Ember(p).WithAlpha(strength));
        var inner = new Polygon(c + new Vector2(0f, -6f), c + new Vector2(7f, 7f), c + new Vector2(4f, 15f), c + new Vector2(-4f, 15f), c + new Vector2(-7f, 7f));
        painter.Fill(inner, Flame(p).Lighter(0.3f).WithAlpha(strength));
    }

    private static void MuzzleFlash(Painter painter, WorldPalette p, Vector2 at)
    {
        painter.Fill(new Circle(at, 26f), Paint.Radial(at, 26f, Hot, Flame(p).WithAlpha(0f)), softness: 4f);
        var rays = new Vector2[16];
        for (var i = 0; i < rays.Length; i++)
        {
            var angle = i * MathF.PI / 8f;
            rays[i] = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 30f : 13f);
        }
        painter.Fill(new Polygon(rays), Flame(p).WithAlpha(0.75f), softness: 2f);
        painter.Fill(new Circle(at, 9f), Hot);
    }
}
