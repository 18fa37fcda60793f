using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>A patch of thin ice on its hole: a trigger tagged as ice, its tiles and its cracking.</summary>
public sealed class CrackBuilder : CrackElement, IElementBuilder
{
    public void Build(HoleBuild build, HoleElement element)
    {
        var size = Size.Of(element);
        var patch = build.Create("ThinIce", build.Local(element.Position, size));
        patch.Tag = Tags.Ice;
        var area = patch.AddComponent<BoxCollider2D>();
        // As on water, the ball is on the patch once its centre is over it.
        var inset = 2f * WorldSettings.HazardInset;
        area.Size = new Vector2(MathF.Max(size.Width - inset, 0.1f), MathF.Max(size.Height - inset, 0.1f));
        area.IsTrigger = true;
        var ice = ThinIceSprites.Of(build.Art);
        var tiles = TileCells.Lay(build, patch, size, ice.Whole, order: 1);
        patch.AddComponent<Animator>().Controller = IceCrackAnimations.Machine(tiles, ice, build.Art.Water);
        patch.AddComponent<IceCrack>();
        build.ListOnHole(patch);
        build.Remember(element, patch);
    }

    public IEnumerable<Sprite> Pictures(WorldArt art) => ThinIceSprites.Of(art).All;
}
