using System.Numerics;
using Minigolf.Engine.Physics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.Common.Art;

namespace Minigolf.Game.Scenes;

/// <summary>The two pieces every hole has, built the same way for a course file's hole and a grown layout's.</summary>
public static class HolePieces
{
    /// <summary>"StartPoint" under the hole, at a point in the hole's space, with the tee mark.</summary>
    public static GameObject StartPoint(Scene scene, WorldArt art, Transform hole, Vector2 at)
    {
        var start = scene.CreateObject(ObjectNames.StartPoint, new Vector3(at, 0f), hole);
        start.AddComponent<SpriteRenderer>().Set(art.StartMarker, order: 1);
        return start;
    }

    /// <summary>The cup under the hole: a trigger tagged "hole" with the cup's picture and its flag.</summary>
    public static GameObject Cup(Scene scene, WorldArt art, Transform hole, Vector2 at)
    {
        var cup = scene.CreateObject(ObjectNames.Cup, new Vector3(at, 0f), hole);
        cup.Tag = Tags.Cup;
        cup.AddComponent<SpriteRenderer>().Set(art.Cup, order: 2);
        var trigger = cup.AddComponent<CircleCollider2D>();
        trigger.Radius = WorldSettings.CupRadius;
        trigger.IsTrigger = true;
        var flag = scene.CreateObject("Flag", Vector3.Zero, cup.Transform);
        flag.AddComponent<SpriteRenderer>().Set(art.Flag, order: 30);
        Decorations.WaveInTheWind(flag, art);
        return cup;
    }
}
