namespace Deadbounce.Game.Level.Authoring;

/// <summary>A map letter that marks the spawn cells of one zombie spawner, with the spawner's settings.</summary>
public sealed class SpawnerDeclaration
{
    public char symbol;
    public int line;
    public string collection = "";
    public string weights = "";
    public string continueWeights = "";
    public int spawnCount;
    public int continueCount;
    public bool repeat;
    public Engine.Rendering.Color color = new(0, 1, 0);
}
