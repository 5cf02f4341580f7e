namespace Deadbounce.Engine.Platform;

/// <summary>The ad mediation service: interstitials between levels and rewarded videos. Events may come on any thread.</summary>
public interface IAdService
{
    event Action<AdEvent>? EventRaised;

    bool IsInterstitialReady { get; }

    bool IsRewardedVideoAvailable { get; }

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowRewardedVideo();

    void SetMetaData(string key, string value);

    void SetConsent(bool consent);

    void SetPaused(bool paused);
}
