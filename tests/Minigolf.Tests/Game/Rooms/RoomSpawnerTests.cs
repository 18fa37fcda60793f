/*
 * Checks when spawn points place rooms, which template list they draw from and what becomes of
 * points that meet on one spot. Each test fills the lists of a RoomLab, steps time past one or
 * more spawn delays and compares the placed rooms with the spawn points still left on them.
 */
using Minigolf.Game.Rooms;

namespace Minigolf.Tests.Game.Rooms;

public class RoomSpawnerTests
{
    [Fact]
    public void StartingRoomPlacesOneRoomFromEachListATenthOfASecondAfterTheStart()
    {
        var lab = new RoomLab(t =>
        {
            // Each list holds one template named after the side of its door, so the result shows
            // which list served which side: the spot above the start needs a door below.
            t.bottomRooms.Add(RoomLab.Single("DoorBelow"));
            t.leftRooms.Add(RoomLab.Single("DoorLeft"));
            t.topRooms.Add(RoomLab.Single("DoorAbove"));
            t.rightRooms.Add(RoomLab.Single("DoorRight"));
        }, Doors.Top, Doors.Right, Doors.Bottom, Doors.Left);

        lab.StepTo(RoomSpawner.SpawnDelay - 0.02);
        Assert.Empty(lab.Placed());
        lab.StepTo(RoomSpawner.SpawnDelay + 0.001);
        Assert.Equal(
            new[] { "DoorBelow(Clone) at (0, 1)", "DoorLeft(Clone) at (1, 0)", "DoorAbove(Clone) at (0, -1)", "DoorRight(Clone) at (-1, 0)" },
            lab.Placed());
    }

    [Fact]
    public void TwoSpawnPointsOnOneEmptySpotBothVanishAndTheSpotStaysEmpty()
    {
        // The room above the start leads right, the room right of it leads up: both lead to (1, 1).
        var lab = new RoomLab(t =>
        {
            t.bottomRooms.Add(RoomLab.Room("Above", Doors.Right));
            t.leftRooms.Add(RoomLab.Room("Beside", Doors.Top));
        }, Doors.Top, Doors.Right);

        // Late enough for the second round of spawn points to meet, yet before the capping pass,
        // which would replace these two rooms.
        lab.StepTo(1.5);
        Assert.Equal(new[] { "Above(Clone) at (0, 1)", "Beside(Clone) at (1, 0)" }, lab.Placed());
        for (var i = 0; i < lab.Rooms.ChildCount; i++) Assert.Equal(0, lab.Rooms.GetChild(i).GetChild(1).ChildCount);
    }

    [Fact]
    public void AFreshSpawnPointOnAPlacedRoomVanishesAndThePlacedOneStays()
    {
        // Every room leads back to where it came from: those spawn points meet the one that placed it.
        var lab = new RoomLab(RoomLab.Everywhere(RoomLab.Room("Back", Doors.Top, Doors.Right, Doors.Bottom, Doors.Left)), Doors.Right);
        lab.StepTo(0.15);
        // Taken before the next round of rooms is placed. Of its four spawn points, the left one
        // falls on the start's origin, where a spent point already lies, and vanishes; three
        // remain.
        var room = lab.Rooms.GetChild(0);
        lab.StepTo(0.3);

        Assert.Equal(3, room.GetChild(1).ChildCount);
        Assert.Contains("Back(Clone) at (1, 0)", lab.Placed());
        Assert.DoesNotContain(lab.Placed(), p => p.EndsWith("at (0, 0)", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnknownOpeningDirectionIsLoggedAndPlacesNothing()
    {
        var lab = new RoomLab(RoomLab.Everywhere(RoomLab.Single("Any")), RoomLab.Room("Start", new[] { Doors.Right }, _ => 7));

        lab.StepTo(0.5);
        Assert.Contains("Erreur switch opening direction : 7", lab.Log);
        Assert.Empty(lab.Placed());
        // Child 1 of the start holds the side spawn points; the spent one on the origin hangs
        // directly under the start. An unknown direction still marks its point as spawned.
        var spawner = lab.Host.Scene.Find("Start(Clone)")!.Transform.GetChild(1).GetChild(0).GameObject.GetComponent<RoomSpawner>()!;
        Assert.True(spawner.spawned);
    }
}
