namespace Deadbounce.Engine.Resources;

/// <summary>One image of an atlas: its file name beside the index and its size in pixels.</summary>
public sealed record AtlasPage(string File, int Width, int Height);
