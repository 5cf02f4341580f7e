using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Meta.Ads;

/// <summary>
/// The game's connection to the ad service: an interstitial on every second level transition (or at once when forced)
/// when one is ready, and rewarded videos that answer a yes-or-no callback. The service's events are handled on the
/// main thread whatever thread raised them.
/// </summary>
public sealed class AdController : Component, IApplicationEvents
{
    public const string objectName = "AdController";
    public const int SHOW_ADS_PLAYS = 2;
    public const string doNotSellKey = "do_not_sell";

    /// <summary>The maker's page in the app store, a setting; empty opens nothing.</summary>
    public static string moreAppsAddress = "";

    public static AdController? instance;

    private static int _playCounter;
    private static Action<bool>? _videoCallback;
    private static IAdService? _subscribed;

    static AdController() => Runtime.OnReset(Reset);

    /// <summary>Kept for the callers that ask; nothing sets it.</summary>
    public static bool paidUser { get; set; }

    public static int playCounter => _playCounter;

    protected override void WhenCreated()
    {
        if (instance is { Exists: true } && instance != this)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void WhenStarted()
    {
        if (instance != this)
            return;
        var service = PlatformServices.Ads;
        Unsubscribe();
        service.EventRaised += OnAdEvent;
        _subscribed = service;
        service.SetMetaData(doNotSellKey, "true");
        service.SetConsent(false);
        service.LoadInterstitial();
    }

    protected override void WhenDestroyed()
    {
        if (instance != this)
            return;
        Unsubscribe();
        instance = null;
    }

    public void WhenPaused(bool paused) => PlatformServices.Ads.SetPaused(paused);

    public static bool HasInterstitial() => PlatformServices.Ads.IsInterstitialReady;

    public static bool HasRewardedVideo() => PlatformServices.Ads.IsRewardedVideoAvailable;

    public static bool ShowInterstitialAd(bool force)
    {
        Time.TimeScale = 1;
        _playCounter = force ? SHOW_ADS_PLAYS : _playCounter + 1;
        // The counter keeps its value when no ad is ready, so the next transition shows one as soon as it can.
        if (_playCounter < SHOW_ADS_PLAYS || !HasInterstitial())
            return false;
        _playCounter = 0;
        PlatformServices.Ads.ShowInterstitial();
        return true;
    }

    public static bool NextLevel(bool force) => ShowInterstitialAd(force);

    public static bool RestartLevel(bool force) => ShowInterstitialAd(force);

    public static bool ReturnToMenu(bool force) => ShowInterstitialAd(force);

    /// <summary>Answers true once when the reward is granted, false at once when no video is ready; a video left early answers nothing.</summary>
    public static void ShowRewardedVideo(Action<bool> callback)
    {
        if (!HasRewardedVideo())
        {
            _videoCallback = null;
            callback(false);
            return;
        }
        _videoCallback = callback;
        PlatformServices.Ads.ShowRewardedVideo();
    }

    public static void ShowMoreApps() => Links.Open(moreAppsAddress);

    public static void Reset()
    {
        Unsubscribe();
        instance = null;
        _playCounter = 0;
        _videoCallback = null;
        paidUser = false;
    }

    private static void OnAdEvent(AdEvent adEvent) => MainThread.Post(() => Handle(adEvent));

    private static void Handle(AdEvent adEvent)
    {
        switch (adEvent)
        {
            case AdEvent.InterstitialClosed:
                PlatformServices.Ads.LoadInterstitial();
                break;
            case AdEvent.RewardedVideoRewarded:
                // Taken before the call, so that one video pays once even if the service repeats itself.
                var callback = _videoCallback;
                _videoCallback = null;
                callback?.Invoke(true);
                break;
        }
    }

    private static void Unsubscribe()
    {
        if (_subscribed is { } service)
            service.EventRaised -= OnAdEvent;
        _subscribed = null;
    }
}
