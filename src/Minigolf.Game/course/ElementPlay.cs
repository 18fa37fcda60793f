namespace Minigolf.Game.Course;

/// <summary>How an element takes part in play, as far as replaying a hole is concerned.</summary>
[Flags]
public enum ElementPlay
{
    /// <summary>It is the same whatever the ball did before and whenever a shot is taken.</summary>
    Still = 0,

    /// <summary>The ball changes it for the rest of the try (a door opens, ice breaks), it draws at random, or it sits a little elsewhere as the hole is played (a bobbing gem).</summary>
    Changes = 1,

    /// <summary>It moves or switches with time, so when a shot is taken matters.</summary>
    Timed = 2,
}
