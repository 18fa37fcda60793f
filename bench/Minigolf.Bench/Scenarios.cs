namespace Minigolf.Bench;

/// <summary>
/// The benchmark's cases. To add one, give it a name, a factory for its runner and, when a
/// cheaper case is its yardstick, that case's name as the baseline.
/// </summary>
internal static class Scenarios
{
    public const string BarePillars = "pillars: bare Aether step";
    public const string BareWorldOne = "SP_1: bare Aether step";
    public const string BareHazards = "hazards: bare Aether step";

    public static readonly Scenario[] All =
    {
        new(BarePillars, _ => new BareAetherPillars()),
        new("pillars: engine frame", _ => new EnginePillars(), Baseline: BarePillars),
        // The bare world rolls the very ball the game rolls: the same shots, the same path.
        new(BareWorldOne, frames => new WorldOneBareAether(BallPath.Record(frames))),
        new("SP_1: game frame, full-power shots", _ => new WorldOneFrames(), Baseline: BareWorldOne),
        new(BareHazards, _ => new HazardsBareAether()),
        new("hazards: game frame", _ => new HazardFrames(), Baseline: BareHazards),
    };
}
