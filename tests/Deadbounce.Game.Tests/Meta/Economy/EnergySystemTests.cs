/*
 * Checks a stock of lives that regains one unit each half hour by the scope's clock. A test starts
 * from an empty file or seeds a unit count and the next due instant, moves the clock, and calls
 * Update to credit what has fallen due. Other cases cover gifts, refills paid in gold, and a
 * restart through the save file.
 */
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Economy;

[Collection(RuntimeCollection.Name)]
public class EnergySystemTests
{
    private static DateTimeOffset At(int hour, int minute, int second = 0) => new(2027, 3, 14, hour, minute, second, TimeSpan.Zero);

    /// <summary>
    /// Full is 5 units, a unit takes 1800 seconds, and a refill costs 9 gold.
    /// </summary>
    private static EnergySystem Lives(SaveFile file, Currency? gold = null) => new(file, "energy", 5, 1800, gold, 9, "Energy", false);

    private static UnsavedFile Stored(int energy, DateTimeOffset next)
    {
        var file = new UnsavedFile();
        file.SetInt("energy_energy", energy);
        file.SetDateTime("energy_recharge", next.UtcDateTime);
        return file;
    }

    [Fact]
    public void The_clock_starts_when_the_stock_leaves_full_and_a_unit_comes_only_after_the_due_instant()
    {
        using var scope = new MetaScope(now: At(12, 0));
        var lives = Lives(new UnsavedFile());

        Assert.True(lives.Use());
        Assert.Equal(4, lives.energy);
        Assert.Equal(At(12, 30).UtcDateTime, lives.nextRecharge);

        // The comparison is strict: at the due instant itself nothing is credited, and one second
        // later the unit arrives.
        scope.clock.Set(At(12, 30));
        lives.Update();
        Assert.Equal(4, lives.energy);

        scope.clock.Set(At(12, 30, 1));
        lives.Update();
        Assert.True(lives.energyFull);
    }

    /// <summary>
    /// Starting from 1 unit due at 10:00, by 11:45 units have fallen due at 10:00, 10:30, 11:00 and
    /// 11:30, giving 5 with 12:00 next. By 10:45 two have, giving 3 with 11:00 next. The due
    /// instant moves in whole half hours from the stored one, not from the present.
    /// </summary>
    [Theory]
    [InlineData(11, 45, 5, 12, 0)]
    [InlineData(10, 45, 3, 11, 0)]
    public void Time_away_catches_up_in_one_update_and_keeps_the_phase(int hour, int minute, int energy, int nextHour, int nextMinute)
    {
        using var scope = new MetaScope(now: At(hour, minute));
        var lives = Lives(Stored(1, At(10, 0)));

        lives.Update();

        Assert.Equal(energy, lives.energy);
        Assert.Equal(At(nextHour, nextMinute).UtcDateTime, lives.nextRecharge);
    }

    [Fact]
    public void Energy_recharges_over_a_restart_through_the_save_file()
    {
        using var scope = new MetaScope(now: At(12, 0));
        var file = new ObfuscatedFile("cobbleharrow");
        var lives = Lives(file);
        lives.Use();
        lives.Use();
        // The stock writes its values into the file first, and then the file itself is saved; the
        // other order would leave the spent units out.
        lives.Save();
        file.Save();

        MetaScope.Restart();
        // The first use set the due instant to 12:30 and the second did not move it, so units come
        // at 12:30 and 13:00. Just after 13:00 both are back, and the instant has still stepped on
        // to 13:30.
        scope.clock.Set(At(13, 0, 1));
        var reopened = Lives(new ObfuscatedFile("cobbleharrow"));
        reopened.Update();

        Assert.Equal(5, reopened.energy);
        Assert.Equal(At(13, 30).UtcDateTime, reopened.nextRecharge);
    }

    [Fact]
    public void Giving_cheating_and_stored_excess_leave_the_clock_alone()
    {
        using var scope = new MetaScope(now: At(12, 0));
        var lives = Lives(Stored(3, At(12, 10)));

        Assert.True(lives.Give());
        lives.Cheat();
        Assert.False(lives.Give());
        Assert.Equal(At(12, 10).UtcDateTime, lives.nextRecharge);

        // A stored 7 is not trimmed to 5, and Update adds nothing to it even hours after the due
        // instant. Using one leaves 6, still above full, so the clock is not restarted.
        var excess = Lives(Stored(7, At(12, 10)));
        scope.clock.Set(At(20, 0));
        excess.Update();
        Assert.True(excess.Use());
        Assert.Equal(6, excess.energy);
        Assert.Equal(At(12, 10).UtcDateTime, excess.nextRecharge);
    }

    [Fact]
    public void A_refill_costs_its_price_and_fills_the_stock_or_changes_nothing()
    {
        using var scope = new MetaScope(now: At(12, 0));
        var file = new UnsavedFile();
        file.SetInt("gold_amount", 10);
        var gold = new Currency(file, "gold", 50, "Gold Bars");
        var lives = Lives(Stored(0, At(12, 10)), gold);

        Assert.True(lives.Purchase());
        Assert.Equal((5, 1), (lives.energy, gold.amount));

        // The first refill left 1 gold, too little for another, so emptying the stock by hand
        // shows that a refusal leaves both values untouched.
        lives.energy = 0;
        Assert.False(lives.Purchase());
        Assert.Equal((0, 1), (lives.energy, gold.amount));
        Assert.False(lives.Use());
    }
}
