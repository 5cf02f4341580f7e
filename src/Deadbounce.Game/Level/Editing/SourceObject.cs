using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Editing;

/// <summary>Stands for one construct of a level source while it is edited: its map letter and the cells it covers.</summary>
public sealed class SourceObject : Component
{
    public char symbol;
    public int width = 1;
    public int height = 1;
}
