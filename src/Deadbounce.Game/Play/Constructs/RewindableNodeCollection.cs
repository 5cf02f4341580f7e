using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>Takes the listed nodes of a construct into the shot rewind; nodes outside every collection are not rewound.</summary>
public sealed class RewindableNodeCollection : RewindableObject
{
    public ConstructNode?[] nodes = [];

    public override bool destroyed => !Object.Exists;

    public override void StartTurn()
    {
        foreach (var node in nodes)
            node?.StartTurn();
    }

    public override void Rewind()
    {
        foreach (var node in nodes)
            node?.Rewind();
    }
}
