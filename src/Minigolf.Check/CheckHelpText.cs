namespace Minigolf.Check;

public static class CheckHelpText
{
    public const string Text = """
        minigolf-check: proves the holes of a minigolf course playable.

        usage: minigolf-check COURSE_FILE [--pictures DIR]
               minigolf-check --contact-sheet DIR

        It searches shot sequences for every hole of the course file with the game's own physics
        and reports the fewest strokes found against each hole's par; the exit code is 0 when
        every hole has a gold line and a par at most two strokes above it.

        options:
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
