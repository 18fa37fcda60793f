/*
 * Passes the arguments to AppMain.Run, whose result becomes the exit code.
 */
using Minigolf.App;

return AppMain.Run(args);
