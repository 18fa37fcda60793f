namespace Minigolf.Game.Together;

/// <summary>Where a player stands on the hole being played.</summary>
public enum PlayerState
{
    /// <summary>Not shot yet: the ball waits beside the start point.</summary>
    Waiting,

    /// <summary>Shot at least once: the ball lies on the hole.</summary>
    OnCourse,

    /// <summary>In the cup.</summary>
    Sunk,

    /// <summary>Out of the stroke allowance.</summary>
    Out,
}

/// <summary>Who plays next on a hole: the player farthest from the cup, the first in player order among equals.</summary>
public static class TurnOrder
{
    public static bool InPlay(PlayerState state) => state is PlayerState.Waiting or PlayerState.OnCourse;

    /// <summary>The next player, or −1 when every player is in the cup or out.</summary>
    /// <param name="distances">Each player's distance from the cup: from the start point for a ball not shot yet.</param>
    public static int Next(ReadOnlySpan<PlayerState> states, ReadOnlySpan<float> distances)
    {
        var next = -1;
        for (var p = 0; p < states.Length; p++)
            if (InPlay(states[p]) && (next < 0 || distances[p] > distances[next])) next = p;
        return next;
    }
}
