/*
 * Hands the arguments to CheckMain.Run and exits with its result.
 */
using Minigolf.Check;

return CheckMain.Run(args);
