using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Widgets;

/// <summary>Lets the colour tweens of show/hide items fade a whole branch of a screen through its canvas group: only the alpha counts.</summary>
public sealed class UIGroupFade : Component, IColorTweenable
{
    private CanvasGroup? _group;

    public Color color
    {
        get => Color.White.WithAlpha(Group?.alpha ?? 1);
        set
        {
            if (Group is { } group)
                group.alpha = value.A;
        }
    }

    private CanvasGroup? Group => _group ??= Get<CanvasGroup>() ?? Object.Add(new CanvasGroup());
}
