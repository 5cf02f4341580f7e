using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Settings;

/// <summary>One zombie kind that a goal asks for; spawners match kinds against it by object name.</summary>
public sealed class ZombieGoalSettings : Asset
{
    public const string goalsDirectory = "Goals/";

    public Template? zombie;
    public string displayName = "";
    public string image = "";
    public string sprite = "";
    public string largeSprite = "";
    public Color color = Color.White;

    public bool CheckZombie(SceneObject z) => zombie is not null && z.Name == zombie.Name;

    /// <summary>A template matches by its name, the name a clone is given when spawned.</summary>
    public bool CheckZombie(Template z) => zombie is not null && z.Name == zombie.Name;

    public static ZombieGoalSettings? LoadSettings(string n) => Assets.Load<ZombieGoalSettings>(goalsDirectory + n);
}
