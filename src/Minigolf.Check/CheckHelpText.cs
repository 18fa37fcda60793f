/*
 * Holds the checker's help as one constant, which CheckMain prints for --help before any course is
 * loaded. CheckCommandLine parses the options described here and keeps its own short usage line
 * for errors, so a changed option has to be edited in both places.
 */
namespace Minigolf.Check;

public static class CheckHelpText
{
    /// <summary>
    /// The exit code described here is for a completed check and comes from the report's AllGood: 0
    /// when it holds, otherwise 1. Writing contact sheets without a course file also ends with 0.
    /// </summary>
    public const string Text = """
        minigolf-check: proves the holes of a minigolf course playable.

        usage: minigolf-check COURSE_FILE [--holes N,N...] [--pictures DIR]
               minigolf-check --contact-sheet DIR

        It searches shot sequences for every hole of the course file with the game's own physics
        and reports the fewest strokes found, and the fewest that a hand can play (every stroke
        still does its part with the aim 1 degree off, the pull 3 % off and, where things move,
        the shot a quarter of a second early or late), against each hole's par, with the widest
        slip each stroke of that line bears. The exit code is 0 when every hole has such a steady
        line that earns gold, a par at most two strokes above it, and no shot that takes the ball
        off the course or down on a wall.

        options:
          --holes N,N...     check only these holes of the course (numbers from 1)
          --pictures DIR     also write a picture of each hole into DIR (world1-hole07.png ...)
                             with the found strokes drawn on it; needs no display
          --contact-sheet DIR
                             write a sheet of each world's art into DIR (world1-art.png ...):
                             a sample hole and every sprite, for review; with a course file
                             the check follows
          --help             show this text
          --version          print the checker's version
        """;
}
