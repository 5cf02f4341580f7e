/*
 * Tracks whether the application has lost focus, and accepts the game's event reports without
 * acting on them. Initialize creates a scene object carrying an AnalyticsFocusRelay, which passes
 * focus changes to OnApplicationFocus, and that sets the flag read through sessionPaused. The
 * event methods and SetGender have empty bodies, so they depend neither on Initialize nor on the
 * flags.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Meta.Analytics;

/// <summary>
/// The one place the game reports its events. No analytics service is attached, so every event returns at once;
/// the facade only follows focus, to know whether the session is paused.
/// </summary>
public static class HX4Analytics
{
    public const string surveyEvent = "survey";
    public const string levelEvent = "played_level";
    public const string levelSingleEvent = "played_single_level";
    public const string winEvent = "won_level";
    public const string continueEvent = "use_continue";
    public const string rewindEvent = "use_rewind";
    public const string levelGroupEvent = "set_level_group";
    public const string facebookLoginEvent = "facebook_login";
    public const string zombiesKilledEvent = "zombies_killed";
    public const string goldPurchasedEvent = "gold_bought";
    public const string goldSpentEvent = "gold_spent";
    public const string rewardClaimedEvent = "reward_claimed";
    public const string facebookInviteFriendsEvent = "invite_friends";
    public const string facebookRequestLivesEvent = "request_lives";
    public const string gateUnlockedEvent = "gate_unlocked";
    public const string themeChosenEvent = "theme_chosen";

    private const string FocusRelayName = "HX4Analytics";

    /// <summary>The service's key, a setting; empty until the host supplies one.</summary>
    public static string apiKey = "";

    private static bool _initialized;
    private static bool _sessionPaused;

    /// <summary>
    /// Runs before the first use of a static field or method here, so Reset is registered before
    /// either flag can change; reading a constant does not trigger it.
    /// </summary>
    static HX4Analytics() => Runtime.OnReset(Reset);

    public static bool initialized => _initialized;

    public static bool sessionPaused => _sessionPaused;

    public static void Initialize()
    {
        if (_initialized)
            return;
        // Set before the relay is built, so a repeated call returns early and adds no second
        // relay.
        _initialized = true;
        var relay = new SceneObject(FocusRelayName);
        relay.Add<AnalyticsFocusRelay>();
        // Without this the relay could go with its scene, and the set flag would keep Initialize
        // from making another.
        relay.KeepAcrossScenes();
    }

    /// <summary>
    /// Stores the inverse of focus: false marks the session paused, true ends the pause.
    /// </summary>
    public static void OnApplicationFocus(bool focused) => _sessionPaused = !focused;

    /// <summary>
    /// The caller still evaluates the arguments, so a side effect in one of them happens even
    /// though the values are dropped here.
    /// </summary>
    public static void FinishLevelEvent(bool firstWin, int levelIndex, bool finished, float completion, float fooCompletion, float unbiasedCompletion,
        int continues, int rewinds, float time, ulong path, int zombiesKilled, int foo_95Attempts, int attempts)
    {
    }

    public static void FinishSingleLevelEvent(int levelId, bool finished, float fooCompletion, float time)
    {
    }

    public static void ContinueEvent(int levelIndex, float completion, bool tutorial, ulong path)
    {
    }

    public static void RewindEvent(int levelIndex, int shot, float completion, bool tutorial, int pathPoint)
    {
    }

    public static void ZombiesKilledEvent(int amount)
    {
    }

    public static void GoldSpentEvent(int amountSpent, int totalAmount, int levelIndex, int livesRemaining, string path)
    {
    }

    public static void RewardClaimedEvent(int rewardIndex, int rewardAmount, int totalGoldAmount, int levelIndex, int livesRemaining)
    {
    }

    public static void PurchaseEvent(int amountPurchased, string productId, decimal price, string currency, string receipt, string signature,
        string transactionID, string event_path)
    {
    }

    public static void FacebookInviteFriendsEvent(int amount, string path)
    {
    }

    public static void SetGender(string gender)
    {
    }

    public static void ThemeChosenEvent(string theme)
    {
    }

    public static void Reset()
    {
        // Lets the next Initialize build a relay again instead of returning early.
        _initialized = false;
        _sessionPaused = false;
    }
}
