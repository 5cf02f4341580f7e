using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>One slot of the roulette: its offer, the offer that replaces it once the shots are spent, and how likely it is.</summary>
public sealed class BonusItemCollection
{
    public BonusItem? item;
    public BonusItem? finalItemReplacement;
    public float weight = 1;

    public BonusItemData GetData(LevelManager m) =>
        m.shotsRemaining <= 0 && finalItemReplacement is { } last ? last.GetData(m) : item?.GetData(m) ?? new BonusItemData(null);
}
