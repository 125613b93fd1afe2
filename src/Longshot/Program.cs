/*
 * Hands the arguments to Launcher.Run and returns its result as the exit status.
 */
using Longshot.Running;

return Launcher.Run(args);
