/*
 * Plays the part of an ad service with overlays built on the spot, reporting each step through
 * EventRaised. An interstitial has to be loaded before it can be shown, while a reward clip needs
 * no loading. At most one overlay is tracked in _showing, and both kinds count as not ready while
 * it exists. Buttons, the back key and the clip's player all end in Dismiss, which decides whether
 * a closing event is raised at all. The mode is read on every call, so switching it takes effect
 * at once.
 */
using Deadbounce.Content.Interface;
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Content.Interface.Screens.Shared;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.StandIns;

/// <summary>
/// Ads made here: a house card for the game itself that can be closed at once, and a five-second reward clip that
/// can be left early. Each takes every touch and the back key while it shows and raises the service's events.
/// Unavailable, nothing is ever ready; failing, every show fails.
/// </summary>
public sealed class LocalAdService : IAdService
{
    public const float ClipSeconds = 5;

    private bool _interstitialLoaded;
    private StandInOverlay? _showing;

    public event Action<AdEvent>? EventRaised;

    public StandInMode mode { get; set; } = StandInMode.On;

    public Dictionary<string, string> metaData { get; } = [];

    public bool consent { get; private set; }

    public bool paused { get; private set; }

    /// <summary>
    /// Also checks that the overlay still exists, so one destroyed by other means no longer blocks
    /// the next ad.
    /// </summary>
    public bool showing => _showing is { Exists: true };

    public bool IsInterstitialReady => mode != StandInMode.Unavailable && _interstitialLoaded && !showing;

    public bool IsRewardedVideoAvailable => mode != StandInMode.Unavailable && !showing;

    public void LoadInterstitial()
    {
        if (mode == StandInMode.Unavailable)
        {
            Raise(AdEvent.InterstitialLoadFailed);
            return;
        }
        _interstitialLoaded = true;
        Raise(AdEvent.InterstitialReady);
    }

    public void ShowInterstitial()
    {
        // A call while not ready returns silently, without even a failure event.
        if (!IsInterstitialReady)
            return;
        // The load is spent before the mode is checked, so a failed show also needs a new
        // LoadInterstitial before the next try.
        _interstitialLoaded = false;
        if (mode == StandInMode.Failing)
        {
            Raise(AdEvent.InterstitialShowFailed);
            return;
        }
        Raise(AdEvent.InterstitialOpened);
        _showing = Runtime.Build(BuildHouseCard);
        StandInScreens.PopIn(_showing);
        Raise(AdEvent.InterstitialShowSucceeded);
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
            return;
        // Failing mode still reports a clip as available; the failure only comes out when it is
        // shown.
        if (mode == StandInMode.Failing)
        {
            Raise(AdEvent.RewardedVideoShowFailed);
            return;
        }
        Raise(AdEvent.RewardedVideoOpened);
        _showing = Runtime.Build(BuildClip);
        StandInScreens.PopIn(_showing);
    }

    public void SetMetaData(string key, string value) => metaData[key] = value;

    public void SetConsent(bool consent) => this.consent = consent;

    public void SetPaused(bool paused) => this.paused = paused;

    /// <summary>The house card's close button and the back key.</summary>
    public void CloseInterstitial()
    {
        if (!Dismiss())
            return;
        Raise(AdEvent.InterstitialClosed);
    }

    /// <summary>The clip's leave button and the back key: closed early, so no reward.</summary>
    public void LeaveClip()
    {
        // Only the closed event is raised here; a caller tells an abandoned clip from a finished
        // one by the missing reward event.
        if (Dismiss())
            Raise(AdEvent.RewardedVideoClosed);
    }

    /// <summary>The clip has played to its end.</summary>
    public void FinishClip()
    {
        // If the player has already left the clip, Dismiss returns false and a late finish gives
        // no reward.
        if (!Dismiss())
            return;
        // The reward goes out before the close, so a listener that settles the outcome on closing
        // already knows of it.
        Raise(AdEvent.RewardedVideoRewarded);
        Raise(AdEvent.RewardedVideoClosed);
    }

    /// <summary>
    /// Returns true only for the call that really closes the overlay, so a second tap or a back
    /// press after the button raises no second event.
    /// </summary>
    private bool Dismiss()
    {
        if (!showing)
            return false;
        _showing!.Close();
        // Cleared before the callers raise their events, so a handler already sees showing as
        // false and can start another ad.
        _showing = null;
        return true;
    }

    private void Raise(AdEvent adEvent) => EventRaised?.Invoke(adEvent);

    private StandInOverlay BuildHouseCard()
    {
        var (overlay, canvas) = StandInScreens.Overlay("HouseAd");
        // The back key takes the same path as the close button, so both raise the same event.
        overlay.onBack = CloseInterstitial;
        var card = StandInScreens.Card(canvas, 1300, 720, ScreenArt.Night, y: -40);
        AdTag(card);
        TitleScreen.LogoLettering(card, Place.Top(1100, 220, 120));
        Ui.Icon(card, "Zombie", Place.BottomLeft(300, 330, 70, 60), ScreenArt.ZombieHead);
        Ui.Label(card, "Pitch", Place.Centre(820, 200, 140, -90), key: "STANDIN_AD_TEXT", size: 60);
        PopupFrame.CloseButton(card, CloseInterstitial);
        return overlay;
    }

    private StandInOverlay BuildClip()
    {
        var (overlay, canvas) = StandInScreens.Overlay("RewardClip");
        overlay.onBack = LeaveClip;
        var card = StandInScreens.Card(canvas, 1300, 720, ScreenArt.Night, y: -40);
        AdTag(card);
        Ui.Label(card, "Title", Place.Top(900, 120, 60), key: "STANDIN_VIDEO_TITLE", size: 80, color: ScreenArt.Gold);
        var stage = Ui.Group(card, "Stage", Place.Top(1100, 220, 190));
        var bouncer = Ui.Icon(stage, "Coin", Place.Centre(150, 150), ScreenArt.Coin);
        Ui.Label(card, "Text", Place.Top(1000, 80, 420), key: "STANDIN_VIDEO_TEXT", size: 48);
        // The bar ends well above the leave button, whose face rises from the bottom of the card.
        var track = Ui.Group(card, "Track", Place.Top(760, 44, 510));
        track.Object.Add(new Image { color = InterfaceColors.Outline, raycastTarget = false });
        var fill = Ui.Group(track, "Fill", Place.Fill(6)).Object.Add(new Image { color = ScreenArt.Gold, type = ImageType.Filled, fillAmount = 0, raycastTarget = false });
        // The starting text matches ClipSeconds by hand; change the two together.
        var seconds = Ui.Label(card, "Seconds", Place.TopRight(120, 90, 60, 487), "5", size: 64);
        Ui.Button(card, "Leave", Place.Bottom(340, 110, 30), key: "STANDIN_VIDEO_LEAVE", onClick: LeaveClip, tint: ScreenArt.Alarm, clickSound: StandInScreens.ClickSound);
        // The player gets the bar, the seconds label and the coin to work on, and FinishClip as
        // its way to report the end. It sits on the overlay's own object.
        overlay.Object.Add(new RewardClipPlayer { length = ClipSeconds, bar = fill, seconds = seconds, bouncer = bouncer.Rect, finished = FinishClip });
        return overlay;
    }

    /// <summary>
    /// Shared by both cards, so the house card and the clip carry the same label in the top left
    /// corner.
    /// </summary>
    private static void AdTag(LayoutRect card)
    {
        var tag = Ui.Panel(card, "AdTag", Place.TopLeft(240, 80, 40, 30), ScreenArt.Gold);
        Ui.Label(tag, "Tag", Place.Inset(20, 12, 20, 8), key: "STANDIN_AD_TAG", size: 42);
    }
}
