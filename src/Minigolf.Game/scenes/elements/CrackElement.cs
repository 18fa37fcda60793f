using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Physics;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>crack COL ROW [size WxH]</c>: a patch of thin ice over a block of tiles. The ball slides on
/// it; rolled onto, it cracks and is water a second later.
/// </summary>
public sealed class CrackElement() : ElementKind(Word, "thin ice: it cracks under the ball and turns to water a second later",
    ElementSetting.Size("size", 1f, 1f, "the tiles it covers, from its own tile right and down"))
{
    public const string Word = "crack";

    // Once broken it stays water for the rest of the try; when it breaks follows the ball, not the clock.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Changes;

    public override string? Check(HoleElement element, HoleLayout hole) =>
        TileCells.Covers(element.Position, element.Size("size"), hole.Start) ? $"the crack of hole {hole.Number} lies on its start point" : null;

    public override void Build(HoleBuild build, HoleElement element)
    {
        var size = element.Size("size");
        var patch = build.Create("ThinIce", build.Local(element.Position, size));
        patch.Tag = Tags.Ice;
        var area = patch.AddComponent<BoxCollider2D>();
        // As on water, the ball is on the patch once its centre is over it.
        var inset = 2f * WorldSettings.HazardInset;
        area.Size = new Vector2(MathF.Max(size.Width - inset, 0.1f), MathF.Max(size.Height - inset, 0.1f));
        area.IsTrigger = true;
        var tiles = TileCells.Lay(build, patch, size, build.Art.ThinIce.Whole, order: 1);
        patch.AddComponent<Animator>().Controller = IceCrackAnimations.Machine(tiles, build.Art.ThinIce, build.Art.Water);
        patch.AddComponent<IceCrack>();
        build.RestoreOnReset(patch);
        build.Remember(element, patch);
    }
}
