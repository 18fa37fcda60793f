/*
 * Holds the long description of the game's command line as one constant, with no logic of its own.
 * The options it lists are ones AppOptions.Parse accepts, but nothing ties the two together: an
 * option added, renamed or given another default there has to be edited here by hand.
 * AppOptions.Usage is a separate one-line form of the same list and needs the same care.
 */
namespace Minigolf.App;

public static class HelpText
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from every line, so the text
    /// prints from column zero while the deeper indents of the option table stay. Nothing is
    /// interpolated: the default seed of 1, for instance, is a copy of the initial value of
    /// AppOptions.Seed.
    /// </summary>
    public const string Text = """
        Minigolf: a top-down minigolf game.

        usage: minigolf [options]

        options:
          --scene NAME       start in this scene instead of the main menu (MainMenu, SP_1, SP_2, SP_3, EditorScene, Rooms)
          --profile DIR      keep the records in DIR instead of the user's data folder
          --fullscreen       start in borderless fullscreen (F11 toggles it in the window)
          --seed N           seed of the game's random source (default 1), so runs repeat exactly
          --headless         run without a window at a fixed frame time of 1/60 s; needs --frames
          --frames N         run N frames, then stop
          --input FILE       play scripted input from FILE (see the README for its format)
          --dump             at the end, print the state as JSON: scene, records, log and objects
          --screenshot FILE  (window) save the view as PNG after --frames N frames and exit
          --fps N            (window) cap the frame rate at N frames a second (default 60); 0 runs uncapped
          --frame-stats      at the end, print one line of what the frames cost: median and 99th-percentile
                             frame time, frames per second, CPU time per frame, peak memory
          --refuse-sign-in   the games service refuses sign-in, so achievements and scores are never
                             posted (also with the environment variable MINIGOLF_REFUSE_SIGN_IN=1)
          --games-service URL  report achievements and runs to the games server at URL instead of the
                             local service on this computer (the settings screen picks one too)
          --player-name NAME the name to sign up with at the games server
          --replay FILE      play a replay: in the window, or headless until it ends (with --dump, the
                             state as JSON at its end); the exit code is 0 when it played as recorded
          --clip OUT.png     with --replay: write the replay as an animated PNG (640x360, 20 frames a
                             second) instead of showing it; needs no display
          --list-replays     list the replays kept in the profile: hole, strokes, game version, file
          replay FILE ...    the same as --replay FILE ...
          --help             show this text
          --version          print the game's version

        Courses are checked by their own program, minigolf-check (see the README).
        """;
}
