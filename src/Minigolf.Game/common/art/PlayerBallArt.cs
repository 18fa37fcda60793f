using System.Collections.Concurrent;
using Minigolf.Engine.Rendering;
using Minigolf.Game.Together;

namespace Minigolf.Game.Common.Art;

/// <summary>The balls of a round together: each colour with each mark, drawn once per process on first use, as the worlds' art is.</summary>
public static class PlayerBallArt
{
    private static readonly ConcurrentDictionary<(int Colour, string Mark), Lazy<Sprite>> drawn = new();

    public static Sprite For(RoundPlayer player) =>
        drawn.GetOrAdd((player.Colour, player.Mark), key => new Lazy<Sprite>(() => Draw(key.Colour, key.Mark))).Value;

    private static Sprite Draw(int colour, string mark)
    {
        var look = BallColours.All[colour];
        return PieceArt.Ball($"Ball.{look.Name}.{mark}", look.Lit, look.Shaded, mark, look.Ink);
    }
}
