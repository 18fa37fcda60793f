using System.Numerics;
using Minigolf.Game.Together;

namespace Minigolf.Tests.Game.Together;

public class RoundTogetherTests
{
    [Fact]
    public void Smoke()
    {
        var world = new RoundWorld();
        Assert.Equal(0, world.Round.Current);
        world.Shoot(world.Cup - world.Where(0), 1.2f);
        world.UntilNextTurn();
        Console.WriteLine($"after P1: current {world.Round.Current} P1 at {world.Where(0)} start {world.Start} cup {world.Cup} strokes {string.Join(",", world.Round.Strokes)}");
    }
}
