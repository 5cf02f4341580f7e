namespace Deadbounce.Engine.Resources;

/// <summary>A baked resource file that is cut, corrupt or of a version this build cannot read.</summary>
public sealed class ResourceFormatException : Exception
{
    public ResourceFormatException(string message)
        : base(message)
    {
    }
}
