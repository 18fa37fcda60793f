using Minigolf.Engine.Storage;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Menus;

/// <summary>Which worlds and holes the player has opened, read from the records as the main menu shows them.</summary>
public static class OpenHoles
{
    /// <summary>A world opens once the last hole of the world before it has a medal, whatever the medal.</summary>
    public static bool World(RecordStore records, int world) =>
        world is < 2 or > Worlds.Count || records.HasKey(RecordKeys.Medal(HoleKey.Of(world - 1, Worlds.HolesPerWorld)));

    /// <summary>Whether a medal record opens the hole after it.</summary>
    public static bool OpensNext(string medal) => medal is RecordValues.Gold or RecordValues.Silver or RecordValues.Bronze;

    /// <summary>Hole 1 follows its world; each later hole opens once the hole before it has a medal.</summary>
    public static bool Hole(RecordStore records, int world, int hole) =>
        hole == 1 ? World(records, world) : OpensNext(records.GetString(RecordKeys.Medal(HoleKey.Of(world, hole - 1)), ""));
}
