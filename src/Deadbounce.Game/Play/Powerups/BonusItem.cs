using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>An offer of the roulette: what it shows for the level as it stands, and what choosing it does.</summary>
public abstract class BonusItem : Asset
{
    public abstract BonusItemData GetData(LevelManager m);

    /// <param name="position">Where the roulette shows the offer, for points that fly from there.</param>
    public abstract void Select(LevelManager m, BonusItemData data, Vector3 position);
}
