using System.Numerics;
using Minigolf.Engine.Animation;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common.Art;
using Minigolf.Game.Course;
using Minigolf.Game.Hazards;

namespace Minigolf.Game.Scenes;

/// <summary>
/// What the hole builder adds to every hole without a line of the course file, to make it
/// feel alive: rings that spread on water now and then, and the flag stirring in the wind.
/// They never touch play.
/// </summary>
public static class Decorations
{
    /// <summary>One ripple for every block of this many tiles each way of a water area.</summary>
    private const int RippleSpacing = 3;

    /// <summary>Ripples on a water area over a rectangle of tiles; the area is centred on it.</summary>
    public static void Ripples(Scene scene, WorldArt art, GameObject water, TileRect rect)
    {
        var across = (rect.Width + RippleSpacing - 1) / RippleSpacing;
        var down = (rect.Height + RippleSpacing - 1) / RippleSpacing;
        var cell = new Vector2((float)rect.Width / across, (float)rect.Height / down);
        // A ring never spreads past its share of the water: a narrow channel gets smaller ones.
        var fit = MathF.Min(1f, MathF.Min(cell.X, cell.Y) / HazardAnimations.RippleWidest);
        var slack = (cell - new Vector2(fit * HazardAnimations.RippleWidest)) / 2f;
        var machine = HazardAnimations.For(art).Ripple;
        for (var row = 0; row < down; row++)
        {
            for (var col = 0; col < across; col++)
            {
                // Nudged off the grid where there is room, so that neighbouring areas do not line up.
                var x = (col + 0.5f) * cell.X - rect.Width / 2f + ((row + col) % 2 == 0 ? 1f : -1f) * MathF.Min(0.25f, slack.X);
                var y = rect.Height / 2f - (row + 0.5f) * cell.Y + (col % 2 == 0 ? 1f : -1f) * MathF.Min(0.2f, slack.Y);
                var ripple = scene.CreateObject("Ripple", new Vector3(x, y, 0f), water.Transform);
                ripple.Transform.LocalScale = new Vector3(fit, fit, 1f);
                var ring = scene.CreateObject(HazardAnimations.RippleRing, Vector3.Zero, ripple.Transform);
                ring.AddComponent<SpriteRenderer>().Set(art.Hazards.Ripple, order: 1).Color = Color.White.WithAlpha(0f);
                ripple.AddComponent<Animator>().Controller = machine;
                Every(ripple, 1.5f, 4.5f);
            }
        }
    }

    /// <summary>The flag on the cup catches a gust now and then.</summary>
    public static void WaveInTheWind(GameObject flag, WorldArt art)
    {
        flag.AddComponent<Animator>().Controller = HazardAnimations.For(art).Flag;
        Every(flag, 2.5f, 6f);
    }

    private static void Every(GameObject decoration, float min, float max)
    {
        var detail = decoration.AddComponent<DetailScript>();
        detail.min = min;
        detail.max = max;
    }
}
