namespace Deadbounce.Authoring.Bake;

/// <summary>A mistake in a content source, reported as <c>file:line: message</c> so that editors and the build can jump to it.</summary>
public sealed class BakeException : Exception
{
    public BakeException(string file, int line, string message)
        : base(message)
    {
        File = file;
        Line = line;
    }

    public string File { get; }

    public int Line { get; }

    public override string ToString() => $"{File}:{Line}: {Message}";
}
