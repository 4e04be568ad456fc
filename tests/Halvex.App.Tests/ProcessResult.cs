/*
 * Carries the exit code and both streams' text from RunningHalvex.WaitForExit.
 */
namespace Halvex.App.Tests;

internal sealed record ProcessResult(int ExitCode, string Output, string Errors);
