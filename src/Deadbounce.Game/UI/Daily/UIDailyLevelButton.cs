using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.UI.Daily;

/// <summary>One daily level: the weapon it is played with and the stars won on it. An empty slot hides its button.</summary>
public sealed class UIDailyLevelButton : Component
{
    public Image? weapon;
    public SceneObject[] stars = [];

    /// <summary>The object hidden while the slot is empty; the button's own by default.</summary>
    public SceneObject? target;

    private ICatalogueLevel? _level;

    public ICatalogueLevel? level => _level;

    public void SetLevel(ICatalogueLevel? info)
    {
        _level = info;
        (target ?? Object).SetActive(info is not null);
        if (info is null)
            return;
        if (weapon is not null)
        {
            weapon.sprite = (info as LevelInfo)?.weaponSprite is { Length: > 0 } sprite && Assets.Exists(sprite) ? Assets.Load<Asset>(sprite) as IUiSprite : null;
            // A level without a weapon picture shows none, not a blank block.
            weapon.Enabled = weapon.sprite is not null;
        }
        for (var i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < info.stars);
    }
}
