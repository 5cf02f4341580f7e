/*
 * Stands in for the ad network: the test sets the readiness flags and sends events through Raise,
 * while loads, shows, consent and metadata are only recorded. Showing an ad raises nothing by
 * itself, so the test has to raise the reward or the close.
 */
using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Tests.Meta.Support;

/// <summary>An ad service whose readiness is set by the test and whose events the test raises.</summary>
internal sealed class FakeAdService : IAdService
{
    public event Action<AdEvent>? EventRaised;

    public bool IsInterstitialReady { get; set; }

    public bool IsRewardedVideoAvailable { get; set; }

    public int interstitialLoads { get; private set; }

    public int interstitialsShown { get; private set; }

    public int videosShown { get; private set; }

    public Dictionary<string, string> metaData { get; } = [];

    /// <summary>
    /// Null until SetConsent is called, which keeps "not asked" apart from a refusal.
    /// </summary>
    public bool? consent { get; private set; }

    public bool subscribed => EventRaised is not null;

    public void Raise(AdEvent adEvent) => EventRaised?.Invoke(adEvent);

    public void LoadInterstitial() => interstitialLoads++;

    public void ShowInterstitial() => interstitialsShown++;

    public void ShowRewardedVideo() => videosShown++;

    public void SetMetaData(string key, string value) => metaData[key] = value;

    public void SetConsent(bool consent) => this.consent = consent;

    public void SetPaused(bool paused)
    {
    }
}
