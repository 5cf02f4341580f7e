using System.Numerics;

namespace Deadbounce.Game.Play.Level;

/// <summary>Something in the level that shows points over itself: a goal zombie or a goal item.</summary>
public interface IPointTarget
{
    /// <summary>Its template's name, which names its goal.</summary>
    string pointName { get; }

    bool targeted { get; set; }

    /// <summary>The display over it while it shows points; the interface puts it there and takes it away.</summary>
    IPointDisplay? pointDisplay { get; set; }

    /// <summary>Still in the level and active.</summary>
    bool present { get; }

    /// <summary>World position where its points appear.</summary>
    Vector3 GetPointsPosition();
}
