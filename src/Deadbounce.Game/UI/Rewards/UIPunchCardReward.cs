using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Rewards;

/// <summary>One slot of the punch card: stamped once collected, bright while it is the next one, dimmed otherwise.</summary>
public sealed class UIPunchCardReward : Component
{
    public const float DimBrightness = 0.5f;

    public Image? outline;
    public Image? stamp;
    public Text? label;

    public void SetStatus(int rewardIndex, int cardProgress)
    {
        if (stamp is not null)
            stamp.Object.SetActive(rewardIndex < cardProgress);
        var b = rewardIndex == cardProgress ? 1 : DimBrightness;
        var colour = new Color(b, b, b, 1);
        if (outline is not null)
            outline.color = colour;
        if (label is not null)
            label.color = colour;
    }
}
