namespace Deadbounce.Content.Characters;

/// <summary>One cut-out part of a puppet: its sprite's name, the joint it turns about in the drawing's units, and the part it hangs from.</summary>
public sealed record RigPart(string Name, float X, float Y, string? Parent);
