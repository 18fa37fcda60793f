using Minigolf.Engine.Rendering;

namespace Minigolf.Game.Together;

/// <summary>The colours a player's ball can take, each with a name to say it by and an ink for its mark.</summary>
public static class BallColours
{
    public readonly record struct BallColour(string Name, Color Lit, Color Shaded, Color Ink);

    private static readonly Color DarkInk = Color.FromHex(0x1E2228), LightInk = Color.FromHex(0xFAFAF6);

    public static readonly BallColour[] All =
    [
        new("White", Color.White, Color.FromHex(0xB9C1CA), DarkInk),
        new("Red", Color.FromHex(0xF26B5B), Color.FromHex(0xA82419), LightInk),
        new("Blue", Color.FromHex(0x6FA4F2), Color.FromHex(0x1F4FA8), LightInk),
        new("Yellow", Color.FromHex(0xFFE27A), Color.FromHex(0xC99A12), DarkInk),
        new("Purple", Color.FromHex(0xC08BEA), Color.FromHex(0x6A2FA0), LightInk),
        new("Black", Color.FromHex(0x5A5F68), Color.FromHex(0x15171B), LightInk),
    ];

    /// <summary>The colour a player starts with: white, red, blue, yellow in player order.</summary>
    public static int Default(int player) => player % All.Length;

    /// <summary>The next colour after <paramref name="colour"/> that none of the others has.</summary>
    public static int Next(int colour, IReadOnlyList<int> taken)
    {
        for (var step = 1; step <= All.Length; step++)
        {
            var candidate = (colour + step) % All.Length;
            var free = true;
            for (var i = 0; i < taken.Count; i++) free &= taken[i] != candidate;
            if (free) return candidate;
        }
        return colour;
    }
}
