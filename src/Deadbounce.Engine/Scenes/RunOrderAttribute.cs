namespace Deadbounce.Engine.Scenes;

/// <summary>Components with a lower order run their frame hooks first; the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
