using System.Globalization;

namespace Minigolf.Game.Checker;

/// <summary>
/// The widest slips one stroke of a line bears, each on its own: degrees of aim either way, the
/// share of pull longer or shorter, and where time matters seconds early or late (null where it
/// does not). 0 where even the smallest slip tried fails.
/// </summary>
public sealed record StrokeTolerance(float Aim, float Pull, float? Time)
{
    public override string ToString()
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"±{Aim:0.##}° ±{Pull * 100f:0.#}%");
        return Time is { } time ? text + string.Create(CultureInfo.InvariantCulture, $" ±{time:0.##}s") : text;
    }
}
