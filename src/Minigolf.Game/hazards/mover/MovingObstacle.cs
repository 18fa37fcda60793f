using System.Numerics;
using Minigolf.Engine.Scenes;
using Minigolf.Game.Common;
using Minigolf.Game.HolePlay;

namespace Minigolf.Game.Hazards;

/// <summary>
/// Moves a solid obstacle at constant speed through waypoints given by its own children, back and
/// forth or round a loop. It works in its parent's space: each child's local position is its
/// offset from where the obstacle stood at scene start, and since the children travel with it
/// the path never changes. Nothing resets it; only the time scale stops it.
/// </summary>
public sealed class MovingObstacle : Component, ITimedPart
{
    public enum Moving
    {
        /// <summary>First to last waypoint and back: 0, 1, …, n−1, n−2, …, 0, 0, 1, ….</summary>
        Reverse = 0,

        /// <summary>Round the waypoints: 0, 1, …, n−1, 0, ….</summary>
        Loop = 1,
    }

    public Moving movingType;

    /// <summary>Units of the parent's space per second of scaled game time.</summary>
    public float speed;

    private Vector3 nextPosition;
    private Vector3 startPosition;
    private int childTarget = -1;
    private bool reverse;

    /// <summary>The fewest waypoint children a mode moves with: back and forth needs two ends.</summary>
    private static int WaypointsNeeded(Moving mode) => mode == Moving.Reverse ? 2 : 1;

    /// <summary>Index of the waypoint child aimed at; −1 while the obstacle has too few to move.</summary>
    public int ChildTarget => childTarget;

    /// <summary>Whether it is on its way back from the last waypoint to the first.</summary>
    public bool Reversing => reverse;

    protected override void Start()
    {
        startPosition = Transform.LocalPosition;
        childTarget = -1;
        // Too few waypoints for the mode would aim at a child that does not exist: it stays put.
        if (Transform.ChildCount < WaypointsNeeded(movingType)) return;
        ChooseNextWaypoint();
    }

    protected override void Update()
    {
        if (childTarget < 0) return;
        var at = Transform.LocalPosition;
        var moved = VectorMath.MoveTowards(at, nextPosition, Time.DeltaTime * speed);
        // An unchanged transform leaves the collider where it is in the physics world.
        if (moved != at) Transform.LocalPosition = moved;
        if (VectorMath.Same(moved, nextPosition)) ChooseNextWaypoint();
    }

    void ITimedPart.SaveState(List<double> state)
    {
        var at = Transform.LocalPosition;
        state.AddRange([at.X, at.Y, at.Z, nextPosition.X, nextPosition.Y, nextPosition.Z, childTarget, reverse ? 1 : 0]);
    }

    bool ITimedPart.RestoreState(IReadOnlyList<double> state)
    {
        if (state.Count != 8 || !TimedParts.IsWhole(state[6], -1, Transform.ChildCount - 1) || !TimedParts.IsWhole(state[7], 0, 1)) return false;
        Transform.LocalPosition = new Vector3((float)state[0], (float)state[1], (float)state[2]);
        nextPosition = new Vector3((float)state[3], (float)state[4], (float)state[5]);
        childTarget = (int)state[6];
        reverse = state[7] == 1;
        return true;
    }

    private void ChooseNextWaypoint()
    {
        var count = Transform.ChildCount;
        if (movingType == Moving.Reverse)
        {
            if (reverse)
            {
                // Below the first waypoint it turns round and aims at the first one once more.
                if (childTarget - 1 < 0) reverse = false;
                else childTarget--;
            }
            else if (++childTarget > count - 1)
            {
                reverse = true;
                childTarget -= 2;
            }
        }
        else childTarget = childTarget + 1 == count ? 0 : childTarget + 1;
        var offset = Transform.GetChild(childTarget).LocalPosition;
        nextPosition = new Vector3(offset.X + startPosition.X, offset.Y + startPosition.Y, Transform.LocalPosition.Z);
    }
}
