/*
 * Checks the saved player record: current level, attempt counters, gold, first-use flags, gate and
 * device id. Many tests change one record and then open a second on the same storage, which shows
 * what the operations saved without an explicit Save. Others pass in an UnsavedFile to seed values
 * or to keep two records apart.
 */
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Progress;

[Collection(RuntimeCollection.Name)]
public class HX4SavedProgressDataTests
{
    private static HX4SavedProgressData Record(FakeCatalogue? catalogue = null) => new(catalogue ?? new FakeCatalogue());

    /// <summary>
    /// Shares nothing with the earlier record but the storage, so it sees saved values and not
    /// those merely held in memory.
    /// </summary>
    private static HX4SavedProgressData Reopened() => new(new FakeCatalogue());

    [Fact]
    public void A_new_record_starts_at_level_0_with_50_gold_and_no_gate()
    {
        using var scope = new MetaScope();
        var record = Record();

        Assert.Equal((0, -1, 50), (record.currentLevel, record.currentGateLevel, record.gold.amount));
        Assert.False(record.unlockedRewind || record.unlockedContinue || record.usedRefill);
    }

    /// <summary>
    /// A completion of 0.4 is too little to count as an attempt, and 0.6 is enough. Among counted
    /// attempts, a foo of 0.96 also raises the second counter and 0.9 does not. Only a completion
    /// of 1 moves the level on.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0, 0, 0)]
    [InlineData(0.6f, 0.96f, 1, 1, 0)]
    [InlineData(0.6f, 0.9f, 1, 0, 0)]
    [InlineData(1f, 1f, 1, 1, 1)]
    public void A_finish_counts_attempts_and_advances_only_on_a_full_completion(float completion, float foo, int attempts, int foo95, int level)
    {
        using var scope = new MetaScope();
        var record = Record();

        var result = record.FinishLevel(0, completion, foo);

        Assert.Equal(new LevelEndData(level == 1, attempts, foo95), result);
        var reopened = Reopened();
        Assert.Equal(level, reopened.currentLevel);
        // A full completion clears the stored counters; the result keeps the counts reached.
        Assert.Equal(level == 1 ? (0, 0) : (attempts, foo95), (reopened.attempts, reopened.foo95Attempts));
    }

    [Fact]
    public void A_replay_of_a_passed_level_or_a_single_level_changes_nothing()
    {
        using var scope = new MetaScope();
        var record = Record();
        record.UnlockToLevel(5);
        var changes = 0;
        record.onCurrentLevelChanged += () => changes++;

        // With the current level at 5, level 3 is already passed, and -1 is the position of a
        // single level. Both give the default result and raise no event.
        Assert.Equal(default, record.FinishLevel(3, 1, 1));
        Assert.Equal(default, record.FinishLevel(-1, 1, 1));

        Assert.Equal(0, changes);
        // UnlockToLevel does not save by itself, so a stored level of 0 shows that neither finish
        // wrote the record.
        Assert.Equal(0, Reopened().currentLevel);
    }

    [Fact]
    public void Completing_a_level_ahead_moves_past_it_and_announces_it_once()
    {
        using var scope = new MetaScope();
        var record = Record();
        record.UnlockToLevel(5);
        var changes = 0;
        record.onCurrentLevelChanged += () => changes++;

        // The current level goes from 5 straight to 8, one past the level finished, with a single
        // event for the whole jump.
        Assert.True(record.FinishLevel(7, 1, 1).firstCompletion);

        Assert.Equal(8, record.currentLevel);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Every_gold_change_rewrites_the_file_and_the_first_use_flags_are_kept()
    {
        using var scope = new MetaScope();
        var record = Record();
        // No Save follows, so spending and the two first uses have to store themselves; 50 - 20
        // leaves the 30 read back below.
        record.gold.Spend(20);
        record.UseRewind();
        record.UseRefill();

        var reopened = Reopened();
        Assert.Equal(30, reopened.gold.amount);
        Assert.True(reopened.unlockedRewind);
        Assert.False(reopened.unlockedContinue);
        Assert.True(reopened.usedRefill);
    }

    [Fact]
    public void A_stored_gate_level_is_never_resumed_and_the_device_id_is_this_device()
    {
        using var scope = new MetaScope();
        var file = new UnsavedFile();
        file.SetInt("currentGateLevel", 2);
        file.SetString("deviceId", "other-device");

        var record = new HX4SavedProgressData(file, new FakeCatalogue());
        record.Save();

        // Loading discards the stored gate level and gives -1. The loaded device id stays readable
        // on the record, but Save writes the id of the active device in its place.
        Assert.Equal(-1, record.currentGateLevel);
        Assert.Equal("other-device", record.deviceId);
        Assert.Equal(HX4SavedProgressData.activeDeviceId, file.GetString("deviceId", ""));
    }

    [Fact]
    public void Passing_a_gate_needs_a_gate_at_the_current_level()
    {
        using var scope = new MetaScope();
        using var log = new LogCapture();
        var catalogue = new FakeCatalogue();
        var record = Record(catalogue);
        var changes = 0;
        record.onCurrentLevelChanged += () => changes++;

        // Level 0 has no gate yet, so this call logs a message and raises no event. Once the
        // catalogue has a gate there, the same call raises the change.
        record.PassCurrentGate(HX4SavedProgressData.purchasedUnlockType);
        catalogue.gates.Add(0);
        record.PassCurrentGate(HX4SavedProgressData.purchasedUnlockType);

        Assert.Equal(1, changes);
        Assert.Contains(log.lines, l => l.message == "no current gate");
    }

    [Fact]
    public void Copying_takes_the_values_but_not_the_device_or_the_gate()
    {
        using var scope = new MetaScope();
        var source = new HX4SavedProgressData(new UnsavedFile(), new FakeCatalogue());
        source.UnlockToLevel(4);
        source.attempts = 2;
        source.gold.Give(10);
        source.currentGateLevel = 1;
        var target = new HX4SavedProgressData(new UnsavedFile(), new FakeCatalogue()) { deviceId = "mine" };
        var events = 0;
        target.gold.onAmountChanged += _ => events++;

        target.CopyFrom(source);

        // The 60 gold is the starting 50 plus the 10 given to the source. The gate stays at -1 and
        // the device id stays the target's own.
        Assert.Equal((4, 2, 60, -1, "mine"), (target.currentLevel, target.attempts, target.gold.amount, target.currentGateLevel, target.deviceId));
        // The amount rises from 50 to 60 silently, so listeners do not take a copy for a gain.
        Assert.Equal(0, events);
    }
}
