using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Course;

namespace Minigolf.Game.Scenes;

/// <summary>
/// Covers a block of tiles with one picture per tile, as children of an object in the middle of
/// the block: a door three tiles long shows three gate tiles. A block of a fractional size is
/// shared out between whole cells, each stretched a little.
/// </summary>
internal static class TileCells
{
    /// <returns>The cells' names, in order, as animation tracks address them.</returns>
    public static string[] Lay(HoleBuild build, GameObject middle, SizeValue size, Sprite sprite, int order)
    {
        var across = Math.Max(1, (int)MathF.Round(size.Width));
        var down = Math.Max(1, (int)MathF.Round(size.Height));
        var cell = new Vector2(size.Width / across, size.Height / down);
        var names = new string[across * down];
        for (var row = 0; row < down; row++)
        {
            for (var col = 0; col < across; col++)
            {
                var i = row * across + col;
                names[i] = "Cell" + (i + 1);
                var at = new Vector3(-size.Width / 2f + (col + 0.5f) * cell.X, size.Height / 2f - (row + 0.5f) * cell.Y, 0f);
                var go = build.Create(names[i], at, middle.Transform);
                go.Transform.LocalScale = new Vector3(cell, 1f);
                // Every other column mirrored, so that a patch does not look stamped; the tiles join either way.
                go.AddComponent<SpriteRenderer>().Set(sprite, order).FlipX = col % 2 == 1;
            }
        }
        return names;
    }

    /// <summary>
    /// Edges the block with a strip picture one unit long, stretched along each side and turned
    /// so that its top faces outwards.
    /// </summary>
    public static void Frame(HoleBuild build, GameObject middle, SizeValue size, Sprite strip, int order)
    {
        var inset = strip.WorldHeight / 2f;
        var (w, h) = (size.Width / 2f - inset, size.Height / 2f - inset);
        Edge(build, middle, strip, order, new Vector3(0f, h, 0f), 0f, size.Width);
        Edge(build, middle, strip, order, new Vector3(-w, 0f, 0f), 90f, size.Height);
        Edge(build, middle, strip, order, new Vector3(0f, -h, 0f), 180f, size.Width);
        Edge(build, middle, strip, order, new Vector3(w, 0f, 0f), 270f, size.Height);
    }

    private static void Edge(HoleBuild build, GameObject middle, Sprite strip, int order, Vector3 at, float degrees, float length)
    {
        var go = build.Create("Edge", at, middle.Transform);
        go.Transform.LocalRotation = degrees;
        go.Transform.LocalScale = new Vector3(length / strip.WorldWidth, 1f, 1f);
        go.AddComponent<SpriteRenderer>().Set(strip, order);
    }
}
