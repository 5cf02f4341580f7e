namespace Deadbounce.Engine.Platform;

/// <summary>What the ad service reports about its interstitials and rewarded videos.</summary>
public enum AdEvent
{
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialOpened,
    InterstitialClicked,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClosed,
    RewardedVideoOpened,
    RewardedVideoClosed,
    RewardedVideoAvailable,
    RewardedVideoUnavailable,
    RewardedVideoShowFailed,
    RewardedVideoRewarded,
    RewardedVideoClicked,
}
