namespace Minigolf.Game.Common;

public static class Rounding
{
    /// <summary>The nearest whole number; an exact half goes to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static int ToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
