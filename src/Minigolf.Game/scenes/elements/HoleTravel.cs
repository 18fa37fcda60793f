using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes.Elements;

/// <summary>
/// What the cup and a gem share when they travel: a path of tiles gone round and round, or a
/// circle round a pivot tile, at a speed; the checks of those settings and the moving-hole
/// component with its waypoint objects and its track on the ground.
/// </summary>
internal static class HoleTravel
{
    public const string Path = "path", Pivot = "pivot";

    /// <summary>Tiles per second along a path, and degrees per second round a pivot, when the line gives no speed.</summary>
    public const float PathSpeed = 1f, PivotSpeed = 45f;

    public const float MaxPathSpeed = 10f;

    public static ElementSetting[] Settings(string speed) =>
    [
        ElementSetting.Points(Path, "the tiles it travels through, in order, and round again"),
        ElementSetting.Point(Pivot, "the tile it circles round, at the distance it starts from it"),
        ElementSetting.Number(speed, -720f, 720f, PathSpeed,
            $"along a path in tiles per second (default {ElementSetting.Text(PathSpeed)}); round a pivot in degrees per second (default {ElementSetting.Text(PivotSpeed)}, negative turns clockwise)"),
    ];

    public static bool Travels(HoleElement e) => e.Has(Path) || e.Has(Pivot);

    /// <summary>What is wrong with the travel settings of something that starts on a tile, or null.</summary>
    public static string? Check(HoleElement e, HoleLayout hole, Vector2 from, string what, string speed)
    {
        if (e.Has(Path) && e.Has(Pivot)) return $"the {what} travels along a path or round a pivot, not both";
        if (e.Has(Pivot))
        {
            var pivot = e.Point(Pivot)!.Value;
            var radius = Vector2.Distance(pivot, from);
            if (radius < 0.01f) return $"the {what} stands on its pivot {ElementChecks.Tile(pivot)}: it would turn on the spot";
            if (pivot.X - radius < 0f || pivot.Y - radius < 0f || pivot.X + radius > hole.Columns - 1 || pivot.Y + radius > hole.Rows - 1)
                return $"the circle of the {what} round {ElementChecks.Tile(pivot)} leaves its layout";
            return null;
        }
        var v = e.Number(speed);
        if (e.Has(Path) && !(v > 0f && v <= MaxPathSpeed))
            return $"along a path '{speed}' needs a number above 0 and up to {ElementSetting.Text(MaxPathSpeed)} tiles per second, not {ElementSetting.Text(v)}";
        return null;
    }

    /// <summary>Puts a moving-hole component on the object, with its waypoints or pivot and its track.</summary>
    public static MovingHole Build(HoleBuild build, HoleElement e, GameObject traveller, string speed)
    {
        var name = traveller.Name;
        var start = traveller.Transform.LocalPosition;
        var travel = traveller.AddComponent<MovingHole>();
        if (e.Point(Pivot) is { } pivot)
        {
            travel.movetype = MovingHole.Moving.circle;
            travel.speed = e.Has(speed) ? e.Number(speed) : PivotSpeed;
            travel.pointToOrbit = build.Create(name + "Pivot", build.Local(pivot));
            PathTrack.Dots(build, name + "Track", PathTrack.Circle(build.Local(pivot), Vector3.Distance(build.Local(pivot), start with { Z = 0f })));
            return travel;
        }
        var points = e.Points(Path);
        travel.movetype = MovingHole.Moving.targets;
        travel.speed = e.Number(speed);
        travel.targets = new GameObject[points.Count];
        var track = new List<Vector3> { start with { Z = 0f } };
        for (var i = 0; i < points.Count; i++)
        {
            travel.targets[i] = build.Create($"{name}Waypoint{i + 1}", build.Local(points[i]));
            track.Add(build.Local(points[i]));
        }
        // From its start it joins the round of its waypoints, which closes on the first of them.
        track.Add(build.Local(points[0]));
        PathTrack.Dots(build, name + "Track", track);
        return travel;
    }
}
