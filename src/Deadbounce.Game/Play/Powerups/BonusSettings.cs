using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>A level's bonus offers, for the roulette: each with its weight, by resource path under "Bonus/".</summary>
public sealed class BonusSettings : Asset
{
    public const string bonusDirectory = "Bonus/";

    public BonusItemCollection[] items = [];
    public string displayName = "";
    public Color drawColor = Color.White;

    public static BonusSettings? LoadSettings(string name) =>
        Assets.Exists(bonusDirectory + name) ? Assets.Load<Asset>(bonusDirectory + name) as BonusSettings : null;

    /// <summary>Every bonus settings asset, after an empty first entry, for the authoring choosers.</summary>
    public static List<BonusSettings?> LoadSettingsList()
    {
        var list = new List<BonusSettings?> { null };
        list.AddRange(Assets.LoadAll<BonusSettings>(bonusDirectory.TrimEnd('/')));
        return list;
    }

    /// <summary>One offer for each collection, in order.</summary>
    public BonusItemData[] GetData(LevelManager m) => [.. items.Select(i => i.GetData(m))];
}
