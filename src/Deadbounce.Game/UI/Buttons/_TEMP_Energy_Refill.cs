using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.UI.Buttons;

/// <summary>A developer's free refill of the lives. It removes itself as soon as it is created, so players never see it.</summary>
public sealed class _TEMP_Energy_Refill : UIButton
{
    protected override void WhenCreated()
    {
        base.WhenCreated();
        Object.Destroy();
    }

    public override void OnClick()
    {
        base.OnClick();
        _TEMP_Progress.energy?.Cheat();
    }
}
