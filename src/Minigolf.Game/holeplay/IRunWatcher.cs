namespace Minigolf.Game.HolePlay;

/// <summary>
/// What follows the runs of a scene's holes: a run begins whenever the ball is set on a hole's
/// start with no stroke played (the scene starts, the next hole, a reset), and ends in the cup.
/// </summary>
public interface IRunWatcher
{
    /// <summary>A run of the hole at this index of the controller's holes begins in this frame.</summary>
    void RunStarted(int hole);

    /// <summary>The ball went into the cup with this many strokes.</summary>
    void RunFinished(int strokes);
}
