using System.Numerics;

namespace Minigolf.Bench;

/// <summary>The pillar field in a bare Aether world: what one physics step costs by itself.</summary>
internal sealed class BareAetherPillars : IFrameRunner
{
    private readonly BareAether world = new();

    public BareAetherPillars()
    {
        foreach (var (centre, size) in PillarField.Walls) world.AddBox(centre, size);
        for (var column = 0; column < PillarField.Columns; column++)
            for (var row = 0; row < PillarField.Rows; row++)
                world.AddBox(PillarField.Pillar(column, row), new Vector2(PillarField.PillarSize));
        world.AddBall(PillarField.BallStart, PillarField.BallRadius, PillarField.BallDrag);
    }

    public string State => world.State;

    public void Frame() => world.Step();
}
