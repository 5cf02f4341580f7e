namespace Deadbounce.Game.Level.Authoring;

/// <summary>The block cells that one construct's letter covers in the map: lower-left cell and size.</summary>
public readonly record struct PlacedObject(char symbol, int x, int y, int width, int height);
