/*
 * Exercises the pass that swaps dead-end rooms for caps once RoomTemplates.CappingDelay has gone
 * by. Each test grows a layout in a RoomLab, steps the simulated time past the delay, then reads
 * the rooms left under "Rooms" and the log. StepTo takes seconds since the start, not a further
 * wait, so its calls must come in rising order.
 */
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

public class RoomCappingTests
{
    [Theory]
    [InlineData(Doors.Top, "B")]
    [InlineData(Doors.Right, "L")]
    [InlineData(Doors.Bottom, "T")]
    [InlineData(Doors.Left, "R")]
    public void ADeadEndBecomesTheCapFacingTheRoomItCameFromTwoSecondsAfterTheStart(Doors startSide, string cap)
    {
        // The placed room's only spawn point leads back to the start and vanishes there: a dead end.
        var lab = new RoomLab(RoomLab.Everywhere(RoomLab.Room("Dead", startSide.Opposite())), startSide);
        // With Doors.Right the room stands at (1, 0) and the start lies to its left, hence cap L.
        var (x, y) = startSide.Step();

        lab.StepTo(RoomTemplates.CappingDelay - 0.05);
        Assert.Equal(new[] { $"Dead(Clone) at ({x}, {y})" }, lab.Placed());
        lab.StepTo(RoomTemplates.CappingDelay + 0.05);
        Assert.Equal(new[] { $"{cap}(Clone) at ({x}, {y})" }, lab.Placed());
        Assert.Contains($"Replaced Dead(Clone)by {cap}", lab.Log);
    }

    [Fact]
    public void SingleChildRoomsAndRoomsPlacedAfterThePassAreNeverCapped()
    {
        var lab = new RoomLab(RoomLab.Everywhere(RoomLab.Single("Single")), Doors.Right);
        lab.StepTo(2.5);
        // Placed at 2.5 s with no spawn points, so it has the look of a dead end; only its late
        // arrival keeps it from being capped.
        var late = lab.Host.Scene.Instantiate(RoomLab.Room("Late"), new Vector3(0f, RoomLab.Step, 0f), 0f, lab.Rooms);
        lab.StepTo(5);

        Assert.Equal(new[] { "Single(Clone) at (1, 0)", "Late(Clone) at (0, 1)" }, lab.Placed());
        Assert.Equal(0, late.Transform.GetChild(1).ChildCount);
        Assert.DoesNotContain(lab.Log, line => line.StartsWith("Replaced", StringComparison.Ordinal));
    }

    [Fact]
    public void ARoomWithAnUnknownDirectionAtItsOriginIsReplacedByACopyOfItself()
    {
        // The start's spawn point carries direction 0: it places nothing, and the room put on its spot keeps no way back.
        var lab = new RoomLab(RoomLab.Everywhere(RoomLab.Single("Any")), RoomLab.Room("Start", new[] { Doors.Right }, _ => 0));
        lab.Host.Scene.Instantiate(RoomLab.Room("Stray"), new Vector3(RoomLab.Step, 0f, 0f), 0f, lab.Rooms);
        lab.StepTo(RoomTemplates.CappingDelay + 0.05);

        Assert.Contains("Erreur switch opening direction : 0", lab.Log);
        // The replaced room was itself a clone, so its copy carries the suffix twice.
        Assert.Contains("Replaced Stray(Clone)by Stray(Clone)", lab.Log);
        Assert.Equal(new[] { "Stray(Clone)(Clone) at (1, 0)" }, lab.Placed());
    }
}
