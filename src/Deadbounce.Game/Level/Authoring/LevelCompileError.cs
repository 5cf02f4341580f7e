namespace Deadbounce.Game.Level.Authoring;

/// <summary>A mistake in a level source, where it is.</summary>
public readonly record struct LevelCompileError(string file, int line, string message)
{
    public override string ToString() => $"{file}:{line}: {message}";
}
