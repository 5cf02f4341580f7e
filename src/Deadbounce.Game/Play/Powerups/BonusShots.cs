/*
 * Offers a fixed number of extra shots. Select adds the count stored in the data, so a later
 * change to shotCount leaves an existing offer alone.
 */
using System.Numerics;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>An offer of more shots.</summary>
public sealed class BonusShots : BonusItem
{
    public const string itemName = "More shots";

    public int shotCount = 1;

    public override BonusItemData GetData(LevelManager m) => new(this) { itemName = itemName, count = shotCount };

    public override void Select(LevelManager m, BonusItemData data, Vector3 position) => m.AddShots(data.count);
}
