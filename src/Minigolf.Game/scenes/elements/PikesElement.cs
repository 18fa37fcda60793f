using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// <c>pikes COL ROW [size WxH] [start S] [delay D]</c>: spikes in the floor that rise S seconds
/// after the world starts and then switch every D seconds, sinking and rising again. Nothing
/// resets them.
/// </summary>
public sealed class PikesElement() : ElementKind(Word, "spikes that rise out of the floor and sink again: while they are up, they send the ball back to where you shot from",
    ElementSetting.Size("size", 1f, 1f, "the tiles it covers; COL ROW is its top-left tile"),
    ElementSetting.Number("start", 0f, 60f, 1f, "seconds from the start of the world until they first rise"),
    ElementSetting.Number("delay", 0.25f, 30f, 2f, "seconds they stay up, and then down"))
{
    public const string Word = "pikes";

    // A ball at rest on its start point could never get away from them.
    public override string? Check(HoleElement element, HoleLayout hole) =>
        TileCells.Covers(element.Position, element.Size("size"), hole.Start) ? $"the pikes of hole {hole.Number} lie on its start point" : null;

    // Up or down by the clock alone.
    public override ElementPlay Play(HoleElement element) => ElementPlay.Timed;

    public override void Build(HoleBuild build, HoleElement element)
    {
        var size = element.Size("size");
        var art = build.Art.Hazards;
        var pikes = build.Create("Pikes", build.Local(element.Position, size));
        pikes.AddComponent<SpriteRenderer>().Set(art.PikesPlate(size), order: 4);
        build.Create(Pikes.RisingChild, Vector3.Zero, pikes.Transform).AddComponent<SpriteRenderer>().Set(art.PikesRising(size), order: 5).GameObject.SetActive(false);
        build.Create(Pikes.RaisedChild, Vector3.Zero, pikes.Transform).AddComponent<SpriteRenderer>().Set(art.PikesRaised(size), order: 5).GameObject.SetActive(false);
        var area = build.Create(Pikes.AreaChild, Vector3.Zero, pikes.Transform).AddComponent<BoxCollider2D>();
        area.Size = new Vector2(size.Width, size.Height);
        area.IsTrigger = true;
        pikes.AddComponent<Animator>().Controller = HazardAnimations.Pikes;
        var script = pikes.AddComponent<Pikes>();
        script.delayStart = element.Number("start");
        script.delay = element.Number("delay");
        build.Remember(element, pikes);
    }
}
