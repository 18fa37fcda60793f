namespace Minigolf.Game.Together;

/// <summary>One player of a round together: the name shown, the ball's colour (an index in <see cref="BallColours"/>) and the mark written on the ball.</summary>
public sealed record RoundPlayer(string Name, int Colour, string Mark);
