using Minigolf.Game.HolePlay;

namespace Minigolf.Tests.Game.HolePlay;

internal static class StrokeCounting
{
    /// <summary>
    /// Counts strokes as released shots do, without playing them: what a test needs to finish a
    /// hole, or run out of strokes, on a given stroke.
    /// </summary>
    public static void CountStrokes(this GameManager manager, int strokes)
    {
        for (var i = 0; i < strokes; i++)
        {
            manager.AddOneCurrentShot();
            manager.RemoveOneStroke();
        }
    }
}
