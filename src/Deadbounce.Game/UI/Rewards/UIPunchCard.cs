using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Rewards;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.UI.Rewards;

/// <summary>
/// The punch card: its rewards with stamps on those collected, the time to the next claim and a claim button that
/// plays a rewarded video. A video that pays claims the reward, saves and closes the card. A video left early never
/// answers, so the claiming state ends when the card is next opened.
/// </summary>
public class UIPunchCard : UIPopup
{
    public const string TimerKey = "REWARD_CLAIM_TIMER";
    public const string ClaimKey = "CLAIM";

    public UIPunchCardReward[] rewards = [];
    public Transform? timeParent;
    public UIDateTime? refreshTime;
    public SceneObject? claimButton;
    public SceneObject? waitText;
    public SceneObject? claimingText;
    public SceneObject? unavailableText;
    public TweenVisible? backgroundDim;

    private PunchCard? _card;
    private bool _rewardAvailable;
    private bool _claimAvailable;
    private bool _claiming;

    public bool claiming => _claiming;

    public bool claimAvailable => _claimAvailable;

    public void Initialize(PunchCard? card)
    {
        refreshTime?.SetPrefix(Localisation.Get(TimerKey) + "\n");
        _card = card;
        Refresh();
        RefreshRewardAvailable();
    }

    public override void Show(Action? callback, float additionalDelay)
    {
        // A request that never answered (a video left early) is given up, so the card can be claimed again.
        if (_claiming)
        {
            _claiming = false;
            Refresh();
            RefreshRewardAvailable();
        }
        base.Show(callback, additionalDelay);
        backgroundDim?.Show();
    }

    public override void Hide(Action? callback, float additionalDelay)
    {
        base.Hide(callback, additionalDelay);
        backgroundDim?.Hide();
    }

    public void Refresh()
    {
        if (_card is null)
            return;
        for (var i = 0; i < rewards.Length; i++)
            rewards[i].SetStatus(i, _card.progress);
        if (timeParent is not null && _card.progress >= 0 && _card.progress < rewards.Length)
            timeParent.Position = rewards[_card.progress].Transform.Position;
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

    public void RefreshClaimAvailable()
    {
        var video = AdController.HasRewardedVideo();
        _claimAvailable = _rewardAvailable && video && !_claiming;
        if (_rewardAvailable)
            refreshTime?.SetText(video ? Localisation.Get(ClaimKey) : "");
        claimButton?.SetActive(_claimAvailable);
        waitText?.SetActive(video && !_claiming && !_rewardAvailable);
        unavailableText?.SetActive(!video && !_claiming);
        claimingText?.SetActive(_claiming);
    }

    /// <summary>The claim button.</summary>
    public void CollectReward()
    {
        if (!_claimAvailable)
            return;
        _claiming = true;
        AdController.ShowRewardedVideo(OnCollectReward);
        RefreshClaimAvailable();
    }

    public void OnCollectReward(bool success)
    {
        _claiming = false;
        if (success)
        {
            _card?.ClaimCurrentReward();
            _TEMP_Progress.Save();
            Refresh();
            RefreshRewardAvailable();
            // Closed as the back key would close it, so that it leaves the back-key stack.
            Close();
            return;
        }
        Refresh();
        RefreshRewardAvailable();
    }

    protected override void EveryFrame()
    {
        if (_card is null)
            return;
        if (_card.rewardAvailable != _rewardAvailable)
            RefreshRewardAvailable();
        if (!_rewardAvailable)
            refreshTime?.UpdateTime(_card.cooldownTimer);
        if (_rewardAvailable != _claimAvailable && !_claiming && AdController.HasRewardedVideo())
            RefreshClaimAvailable();
    }
}
