/*
 * Builds pikes as a plate with three children, named by the constants through which the animation
 * switches the pictures and the script retags the area.
 */
using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>Pikes on their hole: the plate, the rising and raised spikes, and the area that hurts while they are up.</summary>
public sealed class PikesBuilder : PikesElement, IElementBuilder
{
    public void Build(HoleBuild build, HoleElement element)
    {
        var size = Size.Of(element);
        var art = PikesSprites.Of(build.Art);
        var pikes = build.Create("Pikes", build.Local(element.Position, size));
        pikes.AddComponent<SpriteRenderer>().Set(art.Plate(size), order: 4);
        // Both spike pictures start inactive because the machine's first state, "Down", has no
        // clip that would hide them.
        build.Create(Pikes.RisingChild, Vector3.Zero, pikes.Transform).AddComponent<SpriteRenderer>().Set(art.Rising(size), order: 5).GameObject.SetActive(false);
        build.Create(Pikes.RaisedChild, Vector3.Zero, pikes.Transform).AddComponent<SpriteRenderer>().Set(art.Raised(size), order: 5).GameObject.SetActive(false);
        var area = build.Create(Pikes.AreaChild, Vector3.Zero, pikes.Transform).AddComponent<BoxCollider2D>();
        area.Size = new Vector2(size.Width, size.Height);
        // A trigger reports the ball without blocking it; untagged, the area is harmless until
        // SpikesUp tags it.
        area.IsTrigger = true;
        pikes.AddComponent<Animator>().Controller = PikesAnimations.Machine;
        var script = pikes.AddComponent<Pikes>();
        // With a start of 1 and a delay of 2, switches come at 1, 3 and 5 seconds: a trap from
        // about 1.1 to 3.
        script.delayStart = Start.Of(element);
        script.delay = Delay.Of(element);
        build.Remember(element, pikes);
    }

    /// <summary>
    /// Only the one-tile pictures; Build draws other sizes on first use.
    /// </summary>
    public IEnumerable<Sprite> Pictures(WorldArt art) => PikesSprites.Of(art).All;
}
