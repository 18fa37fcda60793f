using System.Numerics;

namespace Minigolf.Game.Course.Elements;

/// <summary>
/// What the cup and a gem share when they travel: a path of tiles gone round and round, or a
/// circle round a pivot tile, at a speed, and the checks of those settings. Each kind that
/// travels declares its own, naming its speed setting.
/// </summary>
public sealed class TravelSettings
{
    /// <summary>Tiles per second along a path, and degrees per second round a pivot, when the line gives no speed.</summary>
    public const float PathSpeed = 1f, PivotSpeed = 45f;

    public const float MaxPathSpeed = 10f;

    public TravelSettings(string speed)
    {
        Speed = ElementSetting.Number(speed, -720f, 720f, PathSpeed,
            $"along a path in tiles per second (default {ElementSetting.Text(PathSpeed)}); round a pivot in degrees per second (default {ElementSetting.Text(PivotSpeed)}, negative turns clockwise)");
        All = [Path, Pivot, Speed];
    }

    public PointsSetting Path { get; } = ElementSetting.Points("path", "the tiles it travels through, in order, and round again");
    public PointSetting Pivot { get; } = ElementSetting.Point("pivot", "the tile it circles round, at the distance it starts from it");
    public NumberSetting Speed { get; }

    /// <summary>The three, in the order a line's settings are listed.</summary>
    public ElementSetting[] All { get; }

    public bool Travels(HoleElement e) => e.Has(Path) || e.Has(Pivot);

    /// <summary>Its speed: the line's, else the default of a path or of a pivot.</summary>
    public float SpeedOf(HoleElement e) => e.Has(Speed) || !e.Has(Pivot) ? Speed.Of(e) : PivotSpeed;

    /// <summary>What is wrong with the travel settings of something that starts on a tile, or null.</summary>
    public string? Check(HoleElement e, HoleLayout hole, Vector2 from, string what)
    {
        if (e.Has(Path) && e.Has(Pivot)) return $"the {what} travels along a path or round a pivot, not both";
        if (Pivot.Of(e) is { } pivot)
        {
            var radius = Vector2.Distance(pivot, from);
            if (radius < 0.01f) return $"the {what} stands on its pivot {ElementChecks.Tile(pivot)}: it would turn on the spot";
            if (pivot.X - radius < 0f || pivot.Y - radius < 0f || pivot.X + radius > hole.Columns - 1 || pivot.Y + radius > hole.Rows - 1)
                return $"the circle of the {what} round {ElementChecks.Tile(pivot)} leaves its layout";
            return null;
        }
        var v = Speed.Of(e);
        if (e.Has(Path) && !(v > 0f && v <= MaxPathSpeed))
            return $"along a path '{Speed.Name}' needs a number above 0 and up to {ElementSetting.Text(MaxPathSpeed)} tiles per second, not {ElementSetting.Text(v)}";
        return null;
    }
}
