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
        new(BarePillars, () => new BareAetherPillars()),
        new("pillars: engine frame", () => new EnginePillars(), Baseline: BarePillars),
        new(BareWorldOne, () => new WorldOneBareAether()),
        new("SP_1: game frame, full-power shots", () => new WorldOneFrames(), Baseline: BareWorldOne),
        new(BareHazards, () => new HazardsBareAether()),
        new("hazards: game frame", () => new HazardFrames(), Baseline: BareHazards),
    };
}
