using System.Numerics;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>An offer as the roulette shows it: its name, how much it gives, and for which goal.</summary>
public sealed class BonusItemData
{
    public string itemName = "";
    public int count;
    public int index;

    private readonly BonusItem? _item;

    public BonusItemData(BonusItem? item) => _item = item;

    public BonusItem? item => _item;

    public void Select(LevelManager m, Vector3 position) => _item?.Select(m, this, position);
}
