namespace Deadbounce.Game.Play.Constructs;

/// <summary>Switches other nodes on or off, then sets its chain off.</summary>
public sealed class EnablerNode : ConstructNode
{
    public ConstructNode?[] enabledNodes = [];
    public bool enabledValue = true;

    protected override void OnActivated()
    {
        foreach (var node in enabledNodes)
        {
            if (node is not null)
                node.nodeEnabled = enabledValue;
        }
        base.OnActivated();
    }
}
