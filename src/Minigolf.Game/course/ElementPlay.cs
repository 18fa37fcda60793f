namespace Minigolf.Game.Course;

/// <summary>How an element takes part in play, as far as replaying a hole is concerned.</summary>
[Flags]
public enum ElementPlay
{
    /// <summary>It is the same whatever the ball did before and whenever a shot is taken.</summary>
    Still = 0,

    /// <summary>
    /// The ball changes it for the rest of the try (a door opens, ice breaks). What it builds
    /// carries exactly one part that says whether it has changed, which the hole lists with its
    /// objects, in the order of <see cref="HoleLayout.BuildOrder"/>: tools that replay the hole
    /// tell tries apart by it.
    /// </summary>
    Changes = 1,

    /// <summary>It moves or switches with time, so when a shot is taken matters.</summary>
    Timed = 2,

    /// <summary>What it does depends on the try before in a way no part of the hole tells (it draws at random, or sits a little elsewhere as the hole is played, as a bobbing gem does).</summary>
    Draws = 4,
}
