using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Tests.Support;
using static Deadbounce.Game.Tests.Foundation.Storage.SaveFileImage;

namespace Deadbounce.Game.Tests.Foundation.Storage;

public sealed class ObfuscatedFileTests : IDisposable
{
    private static readonly DateTimeOffset Moment = new(2031, 7, 4, 9, 30, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly FixedClock _clock = new(Moment);
    /// <summary>
    /// Goes up with each Open, so two stores in one test draw different masks while a test run
    /// stays repeatable.
    /// </summary>
    private int _seed = 11;

    public void Dispose() => _folder.Dispose();

    private ObfuscatedFile Open(string name = "cobbleharrow") => new(name, _folder.path, new Random(_seed++), _clock);

    /// <summary>
    /// The file name is the digest of the store name, so tests can plant or inspect a file without
    /// asking the store for its path.
    /// </summary>
    private string PathOf(string name) => Path.Combine(_folder.path, H(name) + ".txt");

    [Fact]
    public void Every_kind_of_value_survives_a_reopen()
    {
        var when = new DateTime(2030, 12, 31, 23, 59, 58, 123, DateTimeKind.Utc);
        var store = Open();
        store.SetString("name", "Zoë ∑ 🧟");
        store.SetString("empty", "");
        store.SetInt("gold", -1234);
        store.SetLong("big", long.MinValue + 3);
        // The low half, 0x9ABCDEF0, has its top bit set and is negative as an int, so joining the
        // halves must not let its sign spill into the high half.
        store.SetLong("ticks", 0x1234_5678_9ABC_DEF0);
        store.SetFloat("volume", -0.0f);
        store.SetFloat("ratio", 0.1f);
        store.SetUInt("seed", uint.MaxValue);
        store.SetBool("reviewed", true);
        store.SetDateTime("energyTime", when);
        store.Save();

        var reopened = Open();

        Assert.Equal("Zoë ∑ 🧟", reopened.GetString("name", "?"));
        Assert.Equal("", reopened.GetString("empty", "?"));
        Assert.Equal(-1234, reopened.GetInt("gold", 0));
        Assert.Equal(long.MinValue + 3, reopened.GetLong("big", 0));
        Assert.Equal(0x1234_5678_9ABC_DEF0, reopened.GetLong("ticks", 0));
        // -0.0f and 0.0f compare as equal, so only the bits show that the sign survived.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0.0f), BitConverter.SingleToInt32Bits(reopened.GetFloat("volume", 1)));
        Assert.Equal(0.1f, reopened.GetFloat("ratio", 0));
        Assert.Equal(uint.MaxValue, reopened.GetUInt("seed", 0));
        Assert.True(reopened.GetBool("reviewed", false));
        Assert.Equal(when.Ticks, reopened.GetDateTime("energyTime", DateTime.MinValue).Ticks);
    }

    [Fact]
    public void A_file_built_from_the_format_table_reads_back()
    {
        // A float is stored as the int with the same bits, and its integrity text is that int in
        // decimal: 2.5f gives 1075838976, not "2.5".
        var floatBits = BitConverter.SingleToInt32Bits(2.5f);
        // The long is checked as a whole, not by halves: 7 * 4294967296 + 0xDEADBEEF =
        // 33800699631, with the low half taken as unsigned. The "tampered" entry holds 40 but
        // carries the check for "41", so it must read as the default.
        var image = new SaveFileImage { version = 3, writtenAt = 42 }
            .Int("gold", 750, 12345678).Check("gold", "750")
            .Int("volume", floatBits, 99).Check("volume", floatBits.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Int("ticks" + ObfuscatedFile.lowHalfSuffix, unchecked((int)0xDEADBEEF), 5)
            .Int("ticks" + ObfuscatedFile.highHalfSuffix, 7, 6).Check("ticks", (7L * 4294967296L + 0xDEADBEEF).ToString(System.Globalization.CultureInfo.InvariantCulture))
            .String("player", "Rosa").Check("player", "Rosa")
            .Int("tampered", 40, 1).Check("tampered", "41");
        File.WriteAllBytes(PathOf("progress"), image.ToBytes());

        var store = Open("progress");

        Assert.Equal(750, store.GetInt("gold", 0));
        Assert.Equal(2.5f, store.GetFloat("volume", 0));
        Assert.Equal(7L * 4294967296L + 0xDEADBEEF, store.GetLong("ticks", 0));
        Assert.Equal("Rosa", store.GetString("player", ""));
        Assert.Equal(-1, store.GetInt("tampered", -1));
    }

    [Fact]
    public void A_written_file_matches_the_format_table()
    {
        var store = Open("levelScores");
        store.SetInt("score_4", 1900);
        store.SetString("title", "Zed");
        store.SetLong("best", -2);
        store.Save();

        var image = Parse(File.ReadAllBytes(PathOf("levelScores")));

        Assert.Equal(0, image.version);
        Assert.Equal(Moment.UtcTicks, image.writtenAt);
        // The zeros only give the three lists a common tuple type so that their keys can be
        // joined; the pattern then shows that no plain key reaches the file.
        Assert.All(image.ints.Concat(image.strings.Select(s => (s.key, 0))).Concat(image.hashes.Select(h => (h.key, 0))),
            e => Assert.Matches("^[0-9a-f]{32}$", e.Item1));
        // Entries follow the order of the Set calls, with each value directly before its mask and
        // a long's low half before its high half.
        Assert.Equal(
            [H("score_4"), H("score_4" + ObfuscatedFile.maskSuffix),
             H("best" + ObfuscatedFile.lowHalfSuffix), H("best" + ObfuscatedFile.lowHalfSuffix + ObfuscatedFile.maskSuffix),
             H("best" + ObfuscatedFile.highHalfSuffix), H("best" + ObfuscatedFile.highHalfSuffix + ObfuscatedFile.maskSuffix)],
            image.ints.Select(e => e.key));
        var mask = image.IntEntry(H("score_4" + ObfuscatedFile.maskSuffix));
        Assert.InRange(mask, 0, 99_999_999);
        // The stored number is value ^ mask, so a second XOR with the mask gives the value back.
        Assert.Equal(1900, image.IntEntry(H("score_4")) ^ mask);
        // -2 as 64 bits has all ones in its high half, which is -1 as an int.
        Assert.Equal(-1, image.IntEntry(H("best" + ObfuscatedFile.highHalfSuffix)) ^ image.IntEntry(H("best" + ObfuscatedFile.highHalfSuffix + ObfuscatedFile.maskSuffix)));
        Assert.Equal([(H("title"), "Zed")], image.strings);
        // One entry per key that was set, in the order of the calls: the long's two halves share a
        // single check over the text "-2".
        Assert.Equal(
            [(H("score_4" + ObfuscatedFile.integrityKeySalt), Integrity("1900")),
             (H("title" + ObfuscatedFile.integrityKeySalt), Integrity("Zed")),
             (H("best" + ObfuscatedFile.integrityKeySalt), Integrity("-2"))],
            image.hashes);
    }

    [Fact]
    public void The_file_is_named_by_the_digest_of_the_store_name_and_no_temporary_file_remains()
    {
        var store = Open("pellisandor");
        store.SetBool("GOLD_0_purchased", true);
        store.Save();

        // The comparison covers the whole folder, so a leftover temporary file would fail it.
        Assert.Equal([H("pellisandor") + ".txt"], Directory.GetFiles(_folder.path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_makes_the_data_folder_when_it_is_missing()
    {
        var folder = Path.Combine(_folder.path, "not yet made");
        var store = new ObfuscatedFile("pellisandor", folder, new Random(1), _clock);
        store.SetInt("gold", 5);

        store.Save();

        Assert.Equal(5, new ObfuscatedFile("pellisandor", folder, new Random(2), _clock).GetInt("gold", 0));
    }

    [Fact]
    public void An_unset_key_caches_its_first_default()
    {
        var store = Open();

        Assert.Equal(5, store.GetInt("lives", 5));
        // The first read stored 5 in the cache, so the new default of 9 is ignored.
        Assert.Equal(5, store.GetInt("lives", 9));
        Assert.Equal("a", store.GetString("who", "a"));
        Assert.Equal("a", store.GetString("who", "b"));
        Assert.Equal(-5, store.GetLong("when", -5));
        // Caching a default is not a change, so reading alone never causes a save here.
        Assert.False(store.dirty);
    }

    [Fact]
    public void Setting_the_cached_value_changes_nothing_but_an_unread_stored_value_is_rewritten()
    {
        var store = Open();
        store.SetInt("gold", 10);
        store.Save();
        var before = File.ReadAllBytes(PathOf("cobbleharrow"));

        var reopened = Open();
        // This store has not read "gold" yet, so it has no cached value to compare with and marks
        // itself as changed.
        reopened.SetInt("gold", 10);
        Assert.True(reopened.dirty);
        reopened.Save();
        // The value and the clock are the same in both saves; the bytes differ because the second
        // store draws another mask.
        Assert.NotEqual(before, File.ReadAllBytes(PathOf("cobbleharrow")));

        var again = Open();
        // The read puts 10 in the cache, which makes the following SetInt a change to nothing.
        Assert.Equal(10, again.GetInt("gold", 0));
        again.SetInt("gold", 10);
        Assert.False(again.dirty);
    }

    [Fact]
    public void A_stored_value_equal_to_the_default_needs_no_integrity_entry()
    {
        // Only the value and its mask are written, with no Check call, so the stored 3 cannot be
        // verified.
        File.WriteAllBytes(PathOf("cobbleharrow"), new SaveFileImage().Int("stars", 3, 77).ToBytes());

        Assert.Equal(3, Open().GetInt("stars", 3));
        // A new store is needed because the first default asked for is cached. With a default of 0
        // the unverified 3 is refused.
        Assert.Equal(0, Open().GetInt("stars", 0));
    }

    [Fact]
    public void A_value_edited_in_the_file_reads_as_the_default()
    {
        var store = Open();
        store.SetInt("gold", 100);
        store.SetString("title", "plain");
        store.Save();
        var image = Parse(File.ReadAllBytes(PathOf("cobbleharrow")));
        var index = image.ints.FindIndex(e => e.key == H("gold"));
        // Flipping the lowest bit of the masked number flips it in the value too, so 100 decodes
        // as 101 and no longer fits its integrity entry.
        image.ints[index] = (image.ints[index].key, image.ints[index].value ^ 1);
        image.strings[0] = (image.strings[0].key, "edited");
        File.WriteAllBytes(PathOf("cobbleharrow"), image.ToBytes());

        var reopened = Open();

        Assert.Equal(-1, reopened.GetInt("gold", -1));
        Assert.Equal("none", reopened.GetString("title", "none"));
    }

    [Fact]
    public void A_bool_is_true_only_for_one_and_a_zero_date_is_the_default()
    {
        var store = Open();
        store.SetInt("flag", 2);
        store.SetLong("when", 0);
        store.SetInt("one", 1);
        store.Save();
        var reopened = Open();
        var fallback = new DateTime(2020, 1, 1);

        // The stored 2 passes its check and is read as false; the default of true is not used.
        Assert.False(reopened.GetBool("flag", true));
        Assert.True(reopened.GetBool("one", false));
        Assert.Equal(fallback, reopened.GetDateTime("when", fallback));
    }

    [Fact]
    public void An_int_and_a_string_under_one_key_share_one_integrity_entry()
    {
        var store = Open();
        store.SetInt("shared", 4);
        store.SetString("shared", "text");
        store.Save();

        var reopened = Open();

        // The string was set last, so the shared entry vouches for "text"; the int 4 fails against
        // it and reads as the default.
        Assert.Equal(0, reopened.GetInt("shared", 0));
        Assert.Equal("text", reopened.GetString("shared", ""));
        Assert.Single(Parse(File.ReadAllBytes(PathOf("cobbleharrow"))).hashes);
    }

    [Fact]
    public void Clear_then_save_writes_nothing_and_the_next_save_holds_only_what_came_after()
    {
        var store = Open();
        store.SetInt("old", 1);
        store.Save();
        var written = File.ReadAllBytes(PathOf("cobbleharrow"));

        store.Clear();
        // After Clear there is nothing to write, and the file on disk keeps its old contents.
        store.Save();
        Assert.Equal(written, File.ReadAllBytes(PathOf("cobbleharrow")));

        store.SetInt("new", 2);
        store.Save();
        var reopened = Open();
        Assert.Equal(0, reopened.GetInt("old", 0));
        Assert.Equal(2, reopened.GetInt("new", 0));
        // Two entries are the value and the mask of "new"; nothing of "old" is left.
        Assert.Equal(2, Parse(File.ReadAllBytes(PathOf("cobbleharrow"))).ints.Count);
    }

    [Fact]
    public void A_second_save_without_a_change_writes_nothing()
    {
        var store = Open();
        store.SetInt("gold", 1);
        store.Save();
        // With the file gone, any write by the next Save would bring it back and be noticed.
        File.Delete(PathOf("cobbleharrow"));

        store.Save();

        Assert.False(File.Exists(PathOf("cobbleharrow")));
    }

    [Fact]
    public void A_failed_save_is_logged_keeps_the_old_file_and_stays_marked_as_changed()
    {
        var store = Open();
        store.SetInt("gold", 1);
        store.Save();
        var old = File.ReadAllBytes(PathOf("cobbleharrow"));
        // A folder where the temporary file should go makes the write fail.
        var tempPath = PathOf("cobbleharrow_temp");
        Directory.CreateDirectory(tempPath);
        store.SetInt("gold", 2);

        // The capture ends with this block, so the error count covers the failing save alone.
        using (var log = new LogCapture())
        {
            store.Save();
            Assert.Single(log.Errors);
        }

        Assert.True(store.dirty);
        Assert.Equal(old, File.ReadAllBytes(PathOf("cobbleharrow")));
        Assert.Equal(1, Open().GetInt("gold", 0));

        Directory.Delete(tempPath);
        // No value is set again: the store is still dirty, so a plain Save retries and succeeds
        // once the folder is out of the way.
        store.Save();
        Assert.False(store.dirty);
        Assert.Equal(2, Open().GetInt("gold", 0));
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var valid = new SaveFileImage().Int("gold", 5, 9).Check("gold", "5").String("a", "b").Check("a", "b");
        var bytes = valid.ToBytes();
        // The integer count follows the version (4 bytes) and the written-at ticks (8 bytes).
        var intCountAt = 12;
        var repeated = new SaveFileImage().Int("gold", 5, 9).Int("gold", 6, 9).ToBytes();
        // Ten bytes end inside the ticks, and three bytes less end inside the last text. The
        // overlong prefix overwrites the first key's length at offset 16 with five groups of 7
        // bits, 35 in all, which is more than a 32-bit length can hold.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "short header", bytes[..10] },
            { "cut in a section", bytes[..(bytes.Length - 3)] },
            { "negative count", WithInt(bytes, intCountAt, -1) },
            { "huge count", WithInt(bytes, intCountAt, int.MaxValue) },
            { "repeated key", repeated },
            { "trailing byte", [.. bytes, 0] },
            { "overlong length prefix", WithBytes(bytes, intCountAt + 4, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_opens_as_an_empty_store_with_one_warning_and_is_kept_aside(string damage, byte[] bytes)
    {
        File.WriteAllBytes(PathOf("tamblewick"), bytes);
        using var log = new LogCapture();

        var store = Open("tamblewick");

        // The message names the damage, so a failure tells which row broke.
        Assert.True(store.GetInt("gold", -7) == -7, damage);
        Assert.Equal("none", store.GetString("a", "none"));
        Assert.Single(log.Warnings);
        Assert.Equal(bytes, File.ReadAllBytes(store.damagedPath));

        store.SetInt("gold", 3);
        store.Save();
        Assert.Equal(3, Open("tamblewick").GetInt("gold", 0));
        // The copy set aside must outlive later saves of the same store, so the player's old data
        // can still be examined.
        Assert.Equal(bytes, File.ReadAllBytes(store.damagedPath));
    }

    [Fact]
    public void No_cut_or_flipped_byte_of_a_valid_file_makes_opening_or_reading_throw()
    {
        var store = Open("progress");
        store.SetInt("gold", 321);
        store.SetLong("stamp", 1L << 40);
        store.SetString("name", "Ada");
        store.SetFloat("f", 1.5f);
        store.Save();
        var valid = File.ReadAllBytes(PathOf("progress"));

        // Every shorter length must be reported as damage, from an empty file to one that lacks
        // only its last byte.
        for (var length = 0; length < valid.Length; length++)
            OpenAndReadAll(valid[..length], expectDamage: true);
        for (var i = 0; i < valid.Length; i++)
        {
            // The lowest bit, the highest bit and all bits. In a length prefix the highest bit
            // also says whether another byte follows.
            foreach (var flip in new byte[] { 0x01, 0x80, 0xFF })
            {
                var damaged = (byte[])valid.Clone();
                damaged[i] ^= flip;
                // A flipped byte may leave the layout readable, so no warning is demanded, only
                // that nothing throws and no wrong value comes out.
                OpenAndReadAll(damaged, expectDamage: false);
            }
        }
    }

    private void OpenAndReadAll(byte[] bytes, bool expectDamage)
    {
        File.WriteAllBytes(PathOf("progress"), bytes);
        using var log = new LogCapture();
        var store = Open("progress");
        var gold = store.GetInt("gold", -1);
        var stamp = store.GetLong("stamp", -1);
        var name = store.GetString("name", "");
        // These two results are not compared; the calls are here to show that reading does not
        // throw.
        store.GetFloat("f", 0);
        store.GetDateTime("stamp", DateTime.MinValue);

        // Anything that survives is either the true value or the default.
        Assert.Contains(gold, new[] { 321, -1 });
        Assert.Contains(stamp, new[] { 1L << 40, -1 });
        Assert.Contains(name, new[] { "Ada", "" });
        if (expectDamage)
            Assert.Single(log.Warnings);
        // Clears the copy before the next round. File.Delete does nothing when the file is not
        // there, as after a flip that left the file readable.
        File.Delete(store.damagedPath);
    }

    private static byte[] WithInt(byte[] bytes, int at, int value)
    {
        // Works on a copy, because the rows of DamagedFiles are all cut from the same array.
        var copy = (byte[])bytes.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(at), value);
        return copy;
    }

    private static byte[] WithBytes(byte[] bytes, int at, params byte[] replacement)
    {
        var copy = (byte[])bytes.Clone();
        replacement.CopyTo(copy, at);
        return copy;
    }
}
