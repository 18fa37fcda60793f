using System.Globalization;
using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.HolePlay;
using Minigolf.Game.Rooms;

namespace Minigolf.Game.Scenes;

/// <summary>
/// The hole of a settled layout of rooms, "Layout N_Hole" for seed N: its par and allowance, the
/// start point in the starting room, the cup in the room farthest from it, and the record of the seed.
/// </summary>
public static class RoomHoleBuilder
{
    public static string ObjectName(int seed) => "Layout " + seed.ToString(CultureInfo.InvariantCulture) + HoleKey.ObjectSuffix;

    public static GameObject Build(Scene scene, WorldArt art, int seed, int par, Vector3 start, Vector3 cup)
    {
        var hole = scene.CreateObject(ObjectName(seed), start);
        var script = hole.AddComponent<HoleScript>();
        script.par = par;
        script.maxStroke = LayoutPar.MaxStroke(par);
        hole.AddComponent<LayoutRecord>().seed = seed;
        HolePieces.StartPoint(scene, art, hole.Transform, Vector2.Zero);
        var at = cup - start;
        HolePieces.Cup(scene, art, hole.Transform, new Vector2(at.X, at.Y));
        return hole;
    }
}
