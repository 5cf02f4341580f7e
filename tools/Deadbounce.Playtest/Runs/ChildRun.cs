namespace Deadbounce.Playtest.Runs;

/// <summary>One run of the tool in a process of its own: what it was asked, how it ended and what it printed.</summary>
public readonly record struct ChildRun(IReadOnlyList<string> arguments, int exitCode, string output, string errors);
