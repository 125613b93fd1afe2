namespace Longshot.Game.State;

/// <summary>What the save printer prints, one line each, and the exit status to end with.</summary>
public sealed record SavePrint(IReadOnlyList<string> Lines, int ExitCode);
