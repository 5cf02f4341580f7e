using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Game.Level.Settings;

/// <summary>The settings of an item goal: the item to collect and how it looks on the goal displays.</summary>
public abstract class LevelGoalSettings : Asset
{
    public const string goalsDirectory = "Goals/";

    public Template? item;
    public string displayName = "";
    public string image = "";
    public string sprite = "";
    public string largeSprite = "";
    public Color color = Color.White;

    public virtual bool CheckItem(SceneObject l) => item is not null && l.Name == item.Name;

    /// <summary>Places <paramref name="spawnCount"/> items along the chosen route; unfilled slots stay empty.</summary>
    public abstract SceneObject?[] SpawnItems(SelectedPlayerPathPoint[] route, int spawnCount);

    public static LevelGoalSettings? LoadSettings(string n) => Assets.Load<LevelGoalSettings>(goalsDirectory + n);
}
