using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Chains <see cref="node"/> to the constructs that the level file places under this object, so that a switch opens
/// the doors linked to it wherever the level puts them. Each linked construct is set off through the first node on it.
/// </summary>
public sealed class ConstructLink : Component
{
    public ConstructNode? node;

    /// <summary>Parenting happens when the level is read, so every linked construct is in place before the first frame.</summary>
    protected override void WhenStarted()
    {
        if (node is null)
            return;
        var linked = new List<ConstructNode?>(node.attachedNodes);
        foreach (var child in Transform.Children)
        {
            if (child.Object.Get<SaveableObject>() is not null && child.Object.Get<ConstructNode>() is { } entry && !linked.Contains(entry))
                linked.Add(entry);
        }
        node.attachedNodes = [.. linked];
    }
}
