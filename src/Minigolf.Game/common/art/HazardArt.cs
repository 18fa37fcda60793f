using System.Collections.Concurrent;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Course;

namespace Minigolf.Game.Common.Art;

/// <summary>
/// The pictures of one world's moving and timed hazards and of its decorations: sliding blocks,
/// cannons and fireballs, pikes, ripples on water and the flag in the wind. Blocks and pikes come
/// in the sizes the holes ask for, each size drawn once on first use and shared from then on.
/// </summary>
public sealed class HazardArt
{
    private readonly WorldPalette palette;
    private readonly ConcurrentDictionary<(int, int), Sprite> movers = new();
    private readonly ConcurrentDictionary<(int, int, PikesArt.Look), Sprite> pikes = new();

    internal HazardArt(WorldPalette palette)
    {
        this.palette = palette;
        LauncherIdle = FireArt.Launcher(palette, FireArt.LauncherFrame.Idle);
        LauncherCharge = FireArt.Launcher(palette, FireArt.LauncherFrame.Charge);
        LauncherFire = FireArt.Launcher(palette, FireArt.LauncherFrame.Fire);
        FireBall = Array.AsReadOnly(FireArt.FireBall(palette));
        Ripple = DecorationArt.Ripple(palette);
        FlagGusts = Array.AsReadOnly(new[] { PieceArt.Flag(palette, 1), PieceArt.Flag(palette, 2) });
        var one = new SizeValue(1f, 1f);
        var all = new List<Sprite> { Mover(one), PikesPlate(one), PikesRising(one), PikesRaised(one), LauncherIdle, LauncherCharge, LauncherFire, Ripple };
        all.AddRange(FireBall);
        all.AddRange(FlagGusts);
        All = all.AsReadOnly();
    }

    /// <summary>A sliding block covering a width and a height in tiles, centred.</summary>
    public Sprite Mover(SizeValue size) =>
        movers.GetOrAdd(Pixels(size), static (px, p) => MoverArt.Block(p, px.Item1, px.Item2), palette);

    /// <summary>The pikes' plate in the floor, always shown; the holes the spikes come out of.</summary>
    public Sprite PikesPlate(SizeValue size) => Pikes(size, PikesArt.Look.Plate);

    /// <summary>The spike tips, shown while the pikes rise or sink.</summary>
    public Sprite PikesRising(SizeValue size) => Pikes(size, PikesArt.Look.Rising);

    /// <summary>The spikes standing up: the pikes hurt.</summary>
    public Sprite PikesRaised(SizeValue size) => Pikes(size, PikesArt.Look.Raised);

    /// <summary>The cannon at rest, barrel to the right (mirror it for the left); pivot on its tile's centre.</summary>
    public Sprite LauncherIdle { get; }

    /// <summary>The cannon about to fire: its muzzle and flame mark glow.</summary>
    public Sprite LauncherCharge { get; }

    /// <summary>The cannon firing: the barrel kicks back behind a muzzle flash.</summary>
    public Sprite LauncherFire { get; }

    /// <summary>The frames of a fireball flying right, pivot on its core.</summary>
    public IReadOnlyList<Sprite> FireBall { get; }

    public Sprite Ripple { get; }

    /// <summary>The flag rippling one way and the other; the still flag is <see cref="WorldArt.Flag"/>.</summary>
    public IReadOnlyList<Sprite> FlagGusts { get; }

    /// <summary>The way a moving cup or block goes, marked faintly on the ground under it.</summary>
    public Color Track => PieceArt.FairwayMark(palette).WithAlpha(0.6f);

    /// <summary>Each picture once (blocks and pikes in their one-tile size), for packing and review.</summary>
    public IReadOnlyList<Sprite> All { get; }

    private Sprite Pikes(SizeValue size, PikesArt.Look look)
    {
        var (w, h) = Pixels(size);
        return pikes.GetOrAdd((w, h, look), static (key, p) => PikesArt.Draw(p, key.Item1, key.Item2, key.Item3), palette);
    }

    private static (int, int) Pixels(SizeValue size) =>
        (Math.Max(8, (int)MathF.Round(size.Width * Tiling.Size)), Math.Max(8, (int)MathF.Round(size.Height * Tiling.Size)));
}
