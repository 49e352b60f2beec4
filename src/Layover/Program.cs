/*
 * Passes the arguments on, with Launcher.Run as the way to start the game, and returns the exit
 * code.
 */
using Layover;

return LayoverCommand.Invoke(args, Launcher.Run, Console.Error);
