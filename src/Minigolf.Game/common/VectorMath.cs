using System.Numerics;

namespace Minigolf.Game.Common;

/// <summary>The game's vector rules: a tolerance for equality and a safe normalisation.</summary>
public static class VectorMath
{
    /// <summary>Squared length below which two vectors count as equal.</summary>
    public const float EqualityTolerance = 1e-10f;

    /// <summary>Length at or below which a vector normalises to zero.</summary>
    public const float NormaliseEpsilon = 0.00001f;

    public static bool Same(Vector2 a, Vector2 b) => (a - b).LengthSquared() < EqualityTolerance;
    public static bool Same(Vector3 a, Vector3 b) => (a - b).LengthSquared() < EqualityTolerance;

    public static Vector2 NormalisedOrZero(Vector2 v)
    {
        var length = v.Length();
        return length > NormaliseEpsilon ? v / length : Vector2.Zero;
    }

    public static Vector3 NormalisedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > NormaliseEpsilon ? v / length : Vector3.Zero;
    }

    /// <summary>Moves straight towards the target by at most maxStep, landing on it when nearer.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0f ? target : current + delta / distance * maxStep;
    }
}
