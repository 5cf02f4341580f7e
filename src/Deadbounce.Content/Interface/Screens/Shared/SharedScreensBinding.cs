using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Rewards;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>Binds the punch card's popup and top-bar button to the progress model's card once the root has started.</summary>
public sealed class SharedScreensBinding : Component
{
    public UIPunchCard? punchCard;
    public UIPunchCardButton? punchCardButton;

    protected override void WhenStarted()
    {
        punchCard?.Initialize(_TEMP_Progress.punchCard);
        punchCardButton?.Initialize(_TEMP_Progress.punchCard);
    }
}
