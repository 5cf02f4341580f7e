namespace Deadbounce.Authoring.Packing;

/// <summary>Where a packed item landed: its page and the top-left corner of its cell, padding included.</summary>
public readonly record struct PackedRect(int Page, int X, int Y);
