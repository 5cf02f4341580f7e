namespace Deadbounce.Game.Level.Authoring;

/// <summary>A map letter that stands for a construct: its template, record kind, grouping and options.</summary>
public sealed class ObjectDeclaration
{
    public char symbol;
    public int line;
    public string template = "";
    public ObjectKind kind;
    public ObjectShape shape;
    public Dictionary<string, string> options = new(StringComparer.Ordinal);
}
