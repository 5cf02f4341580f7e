/*
 * Keeps a cached copy of whether a reward is due and whether a video can pay for it, and redraws
 * the text and highlight from that. Initialize hands over the card, and without one the frame
 * update does nothing. Each frame compares the cache with the card; a difference runs
 * RefreshRewardAvailable, which ends in RefreshClaimAvailable.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Rewards;
using Deadbounce.Game.UI.Buttons;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.UI.Rewards;

/// <summary>
/// The top bar's punch-card button: the time to the next claim, or the claim word lit up while a video can pay it, or
/// the words that say no video can pay it yet.
/// </summary>
public sealed class UIPunchCardButton : Component
{
    public const string ClaimKey = "CLAIM";
    public const string NoneKey = "NONE";

    public UIDateTime? refreshTime;
    public UIButtonHighlight? highlight;

    private PunchCard? _card;
    private bool _rewardAvailable;
    private bool _claimAvailable;

    public bool claimAvailable => _claimAvailable;

    public void Initialize(PunchCard? card)
    {
        _card = card;
        RefreshRewardAvailable();
    }

    public void RefreshRewardAvailable()
    {
        if (_card is null)
            return;
        _rewardAvailable = _card.rewardAvailable;
        if (!_rewardAvailable)
            refreshTime?.UpdateTime(_card.cooldownTimer);
        RefreshClaimAvailable();
    }

    /// <summary>
    /// With no reward due the text is left alone, because the countdown is written there; only the
    /// highlight goes out.
    /// </summary>
    public void RefreshClaimAvailable()
    {
        if (_rewardAvailable)
        {
            var video = AdController.HasRewardedVideo();
            _claimAvailable = video;
            refreshTime?.SetText(Localisation.Get(video ? ClaimKey : NoneKey));
        }
        else
        {
            _claimAvailable = false;
        }
        if (highlight is not null)
            highlight.highlighted = _claimAvailable;
    }

    protected override void EveryFrame()
    {
        if (_card is null)
            return;
        if (_card.rewardAvailable != _rewardAvailable)
            RefreshRewardAvailable();
        if (!_rewardAvailable)
            refreshTime?.UpdateTime(_card.cooldownTimer);
        // The flags differ only while a reward is due and no video was ready at the last refresh,
        // so this turns NONE into CLAIM once one is.
        if (_rewardAvailable != _claimAvailable && AdController.HasRewardedVideo())
            RefreshClaimAvailable();
    }
}
