using System.Numerics;

namespace Minigolf.Game.Checker;

/// <summary>A shot after which the ball was lost where it should never go: from where, the shot, and where the ball ended.</summary>
public sealed record Leak(Vector2 From, Shot Shot, Vector2 End);
