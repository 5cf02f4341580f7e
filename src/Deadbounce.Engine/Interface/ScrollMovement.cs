namespace Deadbounce.Engine.Interface;

/// <summary>What a scroll view does at the edges of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past an edge, resisting more the further it goes, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,

    /// <summary>No edges.</summary>
    Unrestricted,
}
