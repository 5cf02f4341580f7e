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

    /// <summary>The source mistakes inside an exception from parallel work, or none if something else went wrong.</summary>
    public static IReadOnlyList<BakeException> Within(Exception error) => error switch
    {
        BakeException bake => [bake],
        AggregateException aggregate when aggregate.Flatten().InnerExceptions.All(e => e is BakeException) =>
            aggregate.Flatten().InnerExceptions.Cast<BakeException>().ToList(),
        _ => [],
    };
}
