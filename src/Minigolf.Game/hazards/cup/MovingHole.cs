using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Moves a hole's cup (or a gem) in world space: through waypoint objects in a cycle, or round a
/// pivot without spinning. A reset of the hole puts it back where it stood at scene start; it
/// then heads again for the waypoint it was aiming at.
/// </summary>
public sealed class MovingHole : Component, IHoleReset, ITimedPart
{
    public enum Moving
    {
        /// <summary>Through the waypoint objects in array order, then round again.</summary>
        targets = 0,

        /// <summary>Round the pivot at the distance it was placed.</summary>
        circle = 1,
    }

    /// <summary>Along waypoints in world units per second; round a pivot in degrees per second (positive turns counter-clockwise).</summary>
    public float speed;

    public Moving movetype;
    public GameObject[] targets = [];
    private int currentTarget;
    public GameObject? pointToOrbit;
    private Vector2 startPos;

    /// <summary>Index of the waypoint aimed at.</summary>
    public int CurrentTarget => currentTarget;

    protected override void Start()
    {
        var p = Transform.Position;
        startPos = new Vector2(p.X, p.Y);
    }

    protected override void Update()
    {
        var step = speed * Time.DeltaTime;
        if (step == 0f) return;
        if (movetype == Moving.circle) Orbit(step);
        else FollowTargets(step);
    }

    public void ResetPos() => Transform.Position = new Vector3(startPos, 0f);

    void IHoleReset.ResetWithHole() => ResetPos();

    void ITimedPart.SaveState(List<double> state)
    {
        var at = Transform.Position;
        state.AddRange([at.X, at.Y, at.Z, currentTarget]);
    }

    bool ITimedPart.RestoreState(IReadOnlyList<double> state)
    {
        if (state.Count != 4 || !TimedParts.IsWhole(state[3], 0, Math.Max(0, targets.Length - 1))) return false;
        Transform.Position = new Vector3((float)state[0], (float)state[1], (float)state[2]);
        currentTarget = (int)state[3];
        return true;
    }

    private void Orbit(float degrees)
    {
        if (pointToOrbit == null) return;
        Transform.RotateAround(pointToOrbit.Transform.Position, degrees);
        Transform.Rotation = 0f;
    }

    private void FollowTargets(float step)
    {
        if (targets.Length == 0) return;
        var target = targets[currentTarget].Transform.Position;
        var p = Transform.Position;
        var moved = VectorMath.MoveTowards(new Vector3(p.X, p.Y, 0f), new Vector3(target.X, target.Y, 0f), step);
        Transform.Position = moved;
        // A waypoint off the play plane is reached in x and y only: the cup then stays on it.
        if (VectorMath.Same(moved, target)) currentTarget = currentTarget + 1 == targets.Length ? 0 : currentTarget + 1;
    }
}
