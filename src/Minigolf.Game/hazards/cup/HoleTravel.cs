using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;
using Minigolf.Game.Course.Elements;
using Minigolf.Game.Scenes;

namespace Minigolf.Game.Hazards;

/// <summary>
/// What a travelling cup or gem builds: the moving-hole component with its waypoint objects or
/// its pivot, and its track on the ground.
/// </summary>
public static class HoleTravel
{
    /// <summary>Puts a moving-hole component on the object, with its waypoints or pivot and its track.</summary>
    public static MovingHole Build(HoleBuild build, HoleElement e, GameObject traveller, TravelSettings travel)
    {
        var name = traveller.Name;
        var start = traveller.Transform.LocalPosition;
        var moving = traveller.AddComponent<MovingHole>();
        moving.speed = travel.SpeedOf(e);
        if (travel.Pivot.Of(e) is { } pivot)
        {
            moving.movetype = MovingHole.Moving.circle;
            moving.pointToOrbit = build.Create(name + "Pivot", build.Local(pivot));
            PathTrack.Dots(build, name + "Track", PathTrack.Circle(build.Local(pivot), Vector3.Distance(build.Local(pivot), start with { Z = 0f })));
            return moving;
        }
        var points = travel.Path.Of(e);
        moving.movetype = MovingHole.Moving.targets;
        moving.targets = new GameObject[points.Count];
        var track = new List<Vector3> { start with { Z = 0f } };
        for (var i = 0; i < points.Count; i++)
        {
            moving.targets[i] = build.Create($"{name}Waypoint{i + 1}", build.Local(points[i]));
            track.Add(build.Local(points[i]));
        }
        // From its start it joins the round of its waypoints, which closes on the first of them.
        track.Add(build.Local(points[0]));
        PathTrack.Dots(build, name + "Track", track);
        return moving;
    }
}
