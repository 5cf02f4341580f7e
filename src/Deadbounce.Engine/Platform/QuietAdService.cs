namespace Deadbounce.Engine.Platform;

/// <summary>An ad service that never has an ad: nothing shows and no event is raised.</summary>
public sealed class QuietAdService : IAdService
{
    public event Action<AdEvent>? EventRaised
    {
        add { }
        remove { }
    }

    public bool IsInterstitialReady => false;

    public bool IsRewardedVideoAvailable => false;

    public void LoadInterstitial()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowRewardedVideo()
    {
    }

    public void SetMetaData(string key, string value)
    {
    }

    public void SetConsent(bool consent)
    {
    }

    public void SetPaused(bool paused)
    {
    }
}
