namespace Deadbounce.Engine.Scenes;

/// <summary>A non-public field that is authored data: clones copy it like a public field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
