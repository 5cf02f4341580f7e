/*
 * Assigns one of two sprites by the caller's flag, which is not remembered.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Widgets;

/// <summary>An image that shows one of two sprites.</summary>
public sealed class UISpriteSwap : Component
{
    public Image? toggleImage;
    public IUiSprite? onSprite;
    public IUiSprite? offSprite;

    public void SwapSprite(bool on)
    {
        // An unset sprite is still assigned, as null, replacing the previous one.
        if (toggleImage is not null)
            toggleImage.sprite = on ? onSprite : offSprite;
    }
}
