/*
 * Runs a punch card of five gold rewards (1, 1, 1, 1, 3) with a 120 second cooldown against a
 * clock that the tests advance. Each test opens a MetaScope first, moves its clock or seeds the
 * save file, and then claims. The result is read from the gold balance, the card's progress and
 * the stored keys.
 */
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Rewards;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Rewards;

[Collection(RuntimeCollection.Name)]
public class PunchCardTests
{
    private static (PunchCard card, Currency gold) Card(SaveFile file)
    {
        // The gold gets a save file of its own, so the file passed in is the card's alone.
        var gold = new Currency(new UnsavedFile(), "gold", 0, "Gold Bars");
        PunchCardReward[] rewards = [new(gold, 1), new(gold, 1), new(gold, 1), new(gold, 1), new(gold, 3)];
        return (new PunchCard(rewards, 120, file, "punchCard"), gold);
    }

    [Fact]
    public void Claims_pay_the_rewards_in_turn_and_cycle_back_to_the_first()
    {
        using var scope = new MetaScope();
        var (card, gold) = Card(new UnsavedFile());
        var paid = new List<int>();

        for (var i = 0; i < 6; i++)
        {
            // One second more than the cooldown, because a claim at exactly 120 seconds pays
            // nothing.
            scope.clock.Advance(TimeSpan.FromSeconds(121));
            var before = gold.amount;
            card.ClaimCurrentReward();
            paid.Add(gold.amount - before);
        }

        Assert.Equal([1, 1, 1, 1, 3, 1], paid);
        // Six claims over five rewards wrap once, so the card stands at 6 - 5 = 1.
        Assert.Equal(1, card.progress);
    }

    [Fact]
    public void A_claim_waits_past_the_exact_cooldown_instant_and_restarts_the_cooldown()
    {
        using var scope = new MetaScope();
        var file = new UnsavedFile();
        var (card, gold) = Card(file);

        scope.clock.Advance(TimeSpan.FromSeconds(120));
        Assert.False(card.rewardAvailable);
        card.ClaimCurrentReward();
        Assert.Equal(0, gold.amount);

        // A tick is the smallest TimeSpan step, so this pins the comparison as strictly later.
        scope.clock.Advance(TimeSpan.FromTicks(1));
        Assert.True(card.rewardAvailable);
        card.ClaimCurrentReward();

        Assert.Equal(1, gold.amount);
        Assert.Equal(TimeSpan.FromSeconds(120), card.cooldownTimer);
        Assert.Equal(1, file.GetInt("punchCard_progress", -1));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_stored_position_outside_the_rewards_counts_as_the_first(int stored)
    {
        using var scope = new MetaScope();
        var file = new UnsavedFile();
        file.SetInt("punchCard_progress", stored);
        // This time is already past when the card is built, so the claim pays without moving the
        // clock.
        file.SetDateTime("punchCard_cooldown", MetaScope.start.UtcDateTime.AddSeconds(-1));
        var (card, gold) = Card(file);

        Assert.Equal(0, card.progress);
        Assert.NotNull(card.currentReward);
        card.ClaimCurrentReward();
        Assert.Equal(1, gold.amount);
    }
}
