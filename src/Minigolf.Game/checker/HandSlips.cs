namespace Minigolf.Game.Checker;

/// <summary>
/// The shots a hand makes when it means one: the aim a little turned, the pull a little longer or
/// shorter (never past a full pull, which shoots the same), and where time matters the shot a
/// little early or late. A steady stroke earns its result with every one of them.
/// </summary>
public static class HandSlips
{
    /// <summary>
    /// The slips a steady stroke must bear: every aim of the grid with every pull of it, both off
    /// together, and where time matters every step of time with aim and pull as meant; the farthest
    /// off first, as they fail first. The shot as meant is among them.
    /// </summary>
    public static List<Shot> Grid(Shot shot, CheckerOptions options, bool timed)
    {
        var slips = new List<(Shot Shot, float Off)>();
        var steps = Math.Max(options.SlipSteps, 2) - 1;
        for (var a = 0; a <= steps; a++)
        {
            var aim = Spread(a, steps);
            for (var p = 0; p <= steps; p++)
            {
                var pull = Spread(p, steps);
                slips.Add((Slip(shot, aim * options.AimSlip, pull * options.PullSlip, 0f), MathF.Abs(aim) + MathF.Abs(pull)));
            }
        }
        if (timed)
        {
            var times = (int)MathF.Round(2f * options.TimeSlip / options.TimeStep);
            for (var t = 0; t <= times; t++)
            {
                var early = -options.TimeSlip + t * options.TimeStep;
                slips.Add((Slip(shot, 0f, 0f, MathF.Min(early, options.TimeSlip)), MathF.Abs(early) / options.TimeSlip));
            }
        }
        slips.Sort((x, y) => y.Off.CompareTo(x.Off));
        return Distinct(slips);
    }

    /// <summary>The two slips, one either way, of a single kind: degrees of aim, a share of pull, or seconds of time.</summary>
    public static List<Shot> Either(Shot shot, float aim, float pull, float time) =>
        Distinct([(Slip(shot, aim, pull, time), 0f), (Slip(shot, -aim, -pull, -time), 0f)]);

    /// <summary>The shot with the aim turned, the pull stretched by a share and the wait moved; a wait never goes below none.</summary>
    public static Shot Slip(Shot shot, float aim, float pull, float time) => shot with
    {
        AngleDegrees = ShotFan.Normalise(shot.AngleDegrees + aim),
        Pull = MathF.Min(shot.Pull * (1f + pull), Shot.FullPull),
        Wait = MathF.Max(shot.Wait + time, 0f),
    };

    // From -1 to 1 in even steps.
    private static float Spread(int i, int steps) => -1f + 2f * i / steps;

    private static List<Shot> Distinct(List<(Shot Shot, float Off)> slips)
    {
        var seen = new HashSet<Shot>();
        var shots = new List<Shot>();
        foreach (var (shot, _) in slips)
            if (seen.Add(shot)) shots.Add(shot);
        return shots;
    }
}
