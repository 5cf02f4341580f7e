/*
 * Keeps a position in a fixed row of rewards and the UTC time after which the reward there can be
 * claimed. A claim pays, reports to analytics, moves the position on and restarts the cooldown.
 * The constructor reads both values from the save file, and Save sets them there but leaves
 * writing the file to its owner.
 */
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Rewards;

/// <summary>A row of rewards paid in turn, one per cooldown of the UTC wall clock, cycling back to the first.</summary>
public class PunchCard
{
    public const string progressSuffix = "_progress";
    public const string cooldownSuffix = "_cooldown";

    public int progress;
    public DateTime cooldownTarget;

    private readonly PunchCardReward[] _rewards;
    private readonly int _cooldownTime;
    private readonly SaveFile _file;
    private readonly string _name;

    public PunchCard(PunchCardReward[] rewards, int cooldown, SaveFile file, string name)
    {
        _rewards = rewards;
        _cooldownTime = cooldown;
        _file = file;
        _name = name;
        progress = file.GetInt(name + progressSuffix, 0);
        // Only 0 to the last reward is ever saved; anything else is a damaged value and starts the row again.
        if (progress < 0 || progress >= rewards.Length)
            progress = 0;
        // A new card starts with a full cooldown, so its first reward has to be waited for too.
        // SpecifyKind only marks the stored time as UTC and does not shift it.
        cooldownTarget = DateTime.SpecifyKind(file.GetDateTime(name + cooldownSuffix, Time.UtcNow.AddSeconds(cooldown)), DateTimeKind.Utc);
    }

    public IReadOnlyList<PunchCardReward> rewards => _rewards;

    public bool rewardAvailable => cooldownTarget < Time.UtcNow;

    /// <summary>
    /// Turns negative once the reward is available, so a display has to handle that.
    /// </summary>
    public TimeSpan cooldownTimer => cooldownTarget - Time.UtcNow;

    /// <summary>
    /// Null for an empty row, in which case a claim does nothing.
    /// </summary>
    public PunchCardReward? currentReward => progress >= 0 && progress < _rewards.Length ? _rewards[progress] : null;

    public void ClaimCurrentReward()
    {
        if (!rewardAvailable || currentReward is not { } reward)
            return;
        reward.Claim();
        // Reported before the position moves, so the event carries the index of the reward just
        // paid.
        HX4Analytics.RewardClaimedEvent(progress, reward.rewardAmount, reward.rewardCurrency.amount,
            _TEMP_Progress.progress?.currentLevel ?? 0, _TEMP_Progress.energy?.energy ?? 0);
        // With five rewards, claiming index 4 gives 5, which wraps to 0.
        progress++;
        if (progress >= _rewards.Length)
            progress = 0;
        cooldownTarget = Time.UtcNow.AddSeconds(_cooldownTime);
        Save();
    }

    public void Save()
    {
        _file.SetInt(_name + progressSuffix, progress);
        _file.SetDateTime(_name + cooldownSuffix, cooldownTarget);
    }
}
