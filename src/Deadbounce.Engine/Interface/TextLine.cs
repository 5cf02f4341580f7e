namespace Deadbounce.Engine.Interface;

/// <summary>One laid-out line: the characters it shows and its width without trailing spaces, in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
