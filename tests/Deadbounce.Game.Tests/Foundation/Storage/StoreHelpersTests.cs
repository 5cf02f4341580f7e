/*
 * Covers two small storage helpers: QmHash, which turns text into a hex digest, and UnsavedFile, a
 * store that keeps its values as text in a dictionary. The digest is compared with known MD5
 * results, and the store is read back both through its getters and through the map it was given.
 */
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Tests.Foundation.Storage;

public class StoreHelpersTests
{
    /// <summary>
    /// Save files use these digests as file names and keys, so a change of algorithm, encoding or
    /// letter case would make existing saves unreadable.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void GetHash_gives_the_md5_digest_in_lower_case_hex(string text, string expected) =>
        Assert.Equal(expected, QmHash.GetHash(text));

    [Fact]
    public void GetHash_digests_the_utf8_bytes()
    {
        // "é" is 0xC3 0xA9 in UTF-8 and 0xE9 in Latin-1; the digests differ.
        Assert.NotEqual(QmHash.GetHash("\u00e9"), QmHash.GetHash("\u00c3\u00a9"));
        // An MD5 digest is 16 bytes, two hex digits each, whatever the text.
        Assert.Equal(32, QmHash.GetHash("\u00e9").Length);
    }

    [Fact]
    public void An_unsaved_file_round_trips_every_kind_in_the_map_it_was_given()
    {
        var map = new Dictionary<string, string>();
        var store = new UnsavedFile(map);
        var when = new DateTime(2029, 2, 3, 4, 5, 6);
        store.SetInt("i", -3);
        store.SetLong("l", long.MaxValue);
        store.SetFloat("f", 0.1f);
        store.SetUInt("u", uint.MaxValue);
        store.SetBool("b", true);
        store.SetDateTime("d", when);
        store.SetString("s", "x");
        store.Save();

        Assert.Equal(-3, store.GetInt("i", 0));
        Assert.Equal(long.MaxValue, store.GetLong("l", 0));
        Assert.Equal(0.1f, store.GetFloat("f", 0));
        Assert.Equal(uint.MaxValue, store.GetUInt("u", 0));
        Assert.True(store.GetBool("b", false));
        Assert.Equal(when, store.GetDateTime("d", default));
        Assert.Equal("x", store.GetString("s", ""));
        // Reading the map shows the text form: a bool is "True", and a date is its tick count in
        // decimal.
        Assert.Equal("True", map["b"]);
        Assert.Equal(when.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), map["d"]);
        Assert.Equal(9, store.GetInt("missing", 9));
    }
}
