/*
 * Passes the arguments to BenchCommand and returns its exit code.
 */
using Longshot.Bench;

return BenchCommand.Run(args);
