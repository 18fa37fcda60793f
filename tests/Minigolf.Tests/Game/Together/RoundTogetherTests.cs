using System.Numerics;
using Minigolf.Game.Together;

namespace Minigolf.Tests.Game.Together;

public class RoundTogetherTests
{
    [Fact]
    public void Smoke()
    {
        var world = new RoundWorld();
        for (var turn = 0; turn < 14 && !world.Round.HoleOver; turn++)
        {
            var p = world.Round.Current;
            world.Shoot(world.Cup - world.Where(p), turn < 2 ? 1.2f : 0.9f);
            world.UntilNextTurn();
            Console.WriteLine($"turn {turn}: P{p + 1} shot; now P{world.Round.Current + 1}; at {string.Join(" ", Enumerable.Range(0, 3).Select(i => world.Where(i)))} states {string.Join(",", world.Round.States)} strokes {string.Join(",", world.Round.Strokes)}");
        }
        world.Host.Step(120);
        Console.WriteLine($"card showing {world.Round.scorecard!.Showing} holes {world.Card.Holes.Count} outcome {world.Text("ScorecardOutcome")}");
    }
}
