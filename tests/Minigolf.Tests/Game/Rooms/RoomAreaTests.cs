/*
 * Grows a layout from a single room type with doors on all four sides and checks that it reaches
 * each edge of the area and then stops, with no spot used twice and no spawner left waiting.
 */
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

public class RoomAreaTests
{
    [Fact]
    public void RoomsOpenOnEverySideGrowToTheEdgeOfTheAreaAndStopThere()
    {
        // Along each axis every spot is reached by one spawn point only: without an edge this would never end.
        var lab = new RoomLab(RoomLab.Everywhere(RoomLab.Room("Cross", Doors.Top, Doors.Right, Doors.Bottom, Doors.Left)),
            Doors.Top, Doors.Right, Doors.Bottom, Doors.Left);
        lab.StepTo(8);

        var placed = lab.Placed();
        // Cuts off the room's name and keeps the text from " at " on, so that spots are compared
        // by place alone.
        var spots = placed.ConvertAll(p => p[p.IndexOf(" at ", StringComparison.Ordinal)..]);
        int across = RoomSettings.AreaColumns / 2, up = RoomSettings.AreaRows / 2;
        Assert.Contains($" at ({across}, 0)", spots);
        Assert.Contains($" at ({-across}, 0)", spots);
        Assert.Contains($" at (0, {up})", spots);
        Assert.Contains($" at (0, {-up})", spots);
        Assert.Equal(spots.Count, spots.Distinct().Count());
        for (var i = 0; i < lab.Rooms.ChildCount; i++) Assert.True(lab.Templates.Holds(lab.Rooms.GetChild(i).Position), placed[i]);
        Assert.DoesNotContain(lab.Host.Scene.Components, c => c is RoomSpawner { spawned: false });
    }
}
