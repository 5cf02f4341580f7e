using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Review;

/// <summary>A rating popup's three prompts, placed as scene pieces; it has no behaviour of its own.</summary>
public sealed class UIRatingPopup : Component
{
    public TweenVisibleBase? bribePrompt;
    public TweenVisibleBase? emailPrompt;
    public TweenVisibleBase? reviewPrompt;
}
