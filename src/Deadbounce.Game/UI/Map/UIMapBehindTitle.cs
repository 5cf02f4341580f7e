using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The map shows while the title does not: as the title starts to go the map fades in under it, and the back key's
/// title covers the map again. Drags on the map are only taken while it shows.
/// </summary>
public sealed class UIMapBehindTitle : Component
{
    public TweenVisibleBase? title;
    public TweenVisibleBase? map;

    protected override void WhenStarted()
    {
        if (title is not null && map is not null)
            map.visible = !title.visible;
    }

    protected override void EveryFrame()
    {
        if (title is null || map is null || map.visible != title.visible)
            return;
        if (title.visible)
            map.Hide();
        else
            map.Show();
    }
}
