using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>A shot after which the ball rested off the course: from where, the shot, and where the ball ended.</summary>
public sealed record Leak(Vector2 From, Shot Shot, Vector2 End);
