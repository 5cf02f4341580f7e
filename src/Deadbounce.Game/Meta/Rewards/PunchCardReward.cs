/*
 * Pairs a currency with an amount for PunchCard, which decides when the reward is due.
 */
using Deadbounce.Game.Meta.Economy;

namespace Deadbounce.Game.Meta.Rewards;

/// <summary>One reward of the punch card: an amount of a currency.</summary>
public class PunchCardReward
{
    public const string claimedTitleKey = "CLAIMED_REWARD";

    public Currency rewardCurrency;
    public int rewardAmount;

    public PunchCardReward(Currency rewardCurrency, int rewardAmount)
    {
        this.rewardCurrency = rewardCurrency;
        this.rewardAmount = rewardAmount;
    }

    /// <summary>
    /// Pays on each call without any check, so the caller must make sure that the cooldown is over.
    /// </summary>
    public void Claim()
    {
        rewardCurrency.Give(rewardAmount);
        GoldAddedAlert.Show(claimedTitleKey);
    }
}
