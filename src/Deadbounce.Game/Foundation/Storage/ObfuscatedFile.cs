/*
 * Stores typed values under hashed keys in three tables: masked integers, strings, and a digest
 * for each value. The constructor works out the paths and Open loads the file through TryRead; a
 * file that does not parse is set aside and the store starts empty. A Set that changes a value
 * writes table and digest entries and marks the store changed. A Get looks in a per-type cache
 * first, then in the tables, and checks the digest. Longs use two integer entries, dates go
 * through longs, and floats, unsigned integers and booleans go through GetInt and SetInt.
 */
using System.Globalization;
using System.Text;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Storage;

/// <summary>
/// A typed store kept as one tamper-evident binary file: keys are stored only as digests, integers
/// are masked with a fresh random mask, and every value has a salted digest beside it, so that a
/// value edited by hand reads back as the caller's default. Read whole when opened, written whole
/// by <see cref="Save"/>.
/// </summary>
public sealed class ObfuscatedFile : SaveFile
{
    // These texts are part of the file format: a file reads back only with the texts that wrote it.
    internal const string maskSuffix = "_mk";
    /// <summary>
    /// A long under "gold" takes the integer entries "gold_lo" and "gold_hi", and each integer
    /// entry has a "_mk" partner, so a caller's own keys with these endings could overwrite them.
    /// </summary>
    internal const string lowHalfSuffix = "_lo";
    internal const string highHalfSuffix = "_hi";
    internal const string integrityKeySalt = "#chk!";
    internal const string integrityValueSalt = "gravelmoss7";
    private const int MaskBound = 99999999;

    private const string FileExtension = ".txt";
    private const string DamagedExtension = ".damaged";
    private const long LargestReadableFile = 16 * 1024 * 1024;
    /// <summary>
    /// An empty key takes one length byte and the value four, so no integer entry is shorter than 5
    /// bytes.
    /// </summary>
    private const int SmallestIntEntry = 1 + sizeof(int);
    private const int SmallestStringEntry = 2;

    /// <summary>
    /// Written at the head of the file; TryRead skips the stored number, so loading does not change
    /// this field.
    /// </summary>
    public int versionNumber;

    private readonly string _filePath;
    private readonly string _tempPath;
    /// <summary>
    /// Set by the integer and string table writes and cleared by Save; a digest write always
    /// follows one of those, so it needs no mark of its own.
    /// </summary>
    private bool _dirty;
    /// <summary>
    /// Caches by plain key, while the tables below use its hash; a value found here needs no
    /// hashing or check.
    /// </summary>
    private readonly Dictionary<string, int> _loadedInts = [];
    private readonly Dictionary<string, long> _loadedLongs = [];
    private readonly Dictionary<string, string> _loadedStrings = [];
    private OrderedDictionary<string, int> _intValues = [];
    private OrderedDictionary<string, string> _stringValues = [];
    private OrderedDictionary<string, string> _hashValues = [];

    private readonly string _name;
    private readonly Random _random;
    private readonly TimeProvider _clock;

    public ObfuscatedFile(string name)
        : this(name, PlatformServices.DataFolder, new Random(), Time.Clock)
    {
    }

    internal ObfuscatedFile(string name, string folder, Random random, TimeProvider clock)
    {
        _name = name;
        _random = random;
        _clock = clock;
        _filePath = Path.Combine(folder, QmHash.GetHash(name) + FileExtension);
        // Sits beside the real file, so the move in Save is a rename within one folder.
        _tempPath = Path.Combine(folder, QmHash.GetHash(name + "_temp") + FileExtension);
        Open();
    }

    internal string filePath => _filePath;

    internal string damagedPath => Path.ChangeExtension(_filePath, DamagedExtension);

    internal bool dirty => _dirty;

    /// <summary>
    /// Writes a temporary file, forces it to disk and then swaps it in with one rename, so a crash
    /// mid-save leaves either the old file or the new one. A failure is logged and the store stays
    /// marked as changed, so the next save tries again.
    /// </summary>
    public override void Save()
    {
        if (!_dirty)
            return;
        _dirty = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Disposing the writer empties its buffer into the stream; leaveOpen keeps the
                // stream usable for the flush to disk below.
                using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            // The using block has closed the temporary file by now; with FileShare.None, an open
            // handle would block the move on Windows.
            File.Move(_tempPath, _filePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            Log.Error($"Could not save \"{_name}\": {exception.Message}");
        }
    }

    public override string GetString(string key, string returnDefault)
    {
        if (_loadedStrings.TryGetValue(key, out var cached))
            return cached;
        var value = GetStringValue(key, returnDefault);
        // A value equal to the default needs no check, because a failed one would return the same
        // text. The answer, default included, is then cached.
        if (!string.Equals(value, returnDefault, StringComparison.Ordinal) && !CheckHashValue(key, value))
            value = returnDefault;
        _loadedStrings[key] = value;
        return value;
    }

    public override void SetString(string key, string val)
    {
        if (_loadedStrings.TryGetValue(key, out var cached) && string.Equals(cached, val, StringComparison.Ordinal))
            return;
        SetStringValue(key, val);
        SetHashValue(key, val);
        _loadedStrings[key] = val;
    }

    public override int GetInt(string key, int returnDefault)
    {
        if (_loadedInts.TryGetValue(key, out var cached))
            return cached;
        var value = GetIntValue(key, returnDefault);
        if (value != returnDefault && !CheckHashValue(key, Text(value)))
            value = returnDefault;
        _loadedInts[key] = value;
        return value;
    }

    public override void SetInt(string key, int val)
    {
        if (_loadedInts.TryGetValue(key, out var cached) && cached == val)
            return;
        SetIntValue(key, val);
        SetHashValue(key, Text(val));
        _loadedInts[key] = val;
    }

    public override long GetLong(string key, long returnDefault)
    {
        if (_loadedLongs.TryGetValue(key, out var cached))
            return cached;
        var low = GetIntValue(key + lowHalfSuffix, (int)returnDefault);
        var high = GetIntValue(key + highHalfSuffix, (int)(returnDefault >> 32));
        // The cast to uint stops a negative low half from spreading its sign: 4294967295 is stored
        // as high 0 and low -1, and without the cast it would read back as -1. When both halves
        // are missing, the halves of the default rebuild it exactly.
        var value = ((long)high << 32) | (uint)low;
        if (value != returnDefault && !CheckHashValue(key, Text(value)))
            value = returnDefault;
        _loadedLongs[key] = value;
        return value;
    }

    public override void SetLong(string key, long val)
    {
        if (_loadedLongs.TryGetValue(key, out var cached) && cached == val)
            return;
        SetIntValue(key + lowHalfSuffix, (int)val);
        SetIntValue(key + highHalfSuffix, (int)(val >> 32));
        // One digest covers the whole number, so a high half paired with the wrong low half fails
        // the check.
        SetHashValue(key, Text(val));
        _loadedLongs[key] = val;
    }

    /// <summary>
    /// The bit pattern travels as an integer, so no precision is lost: 1 is stored as 1065353216.
    /// </summary>
    public override float GetFloat(string key, float returnDefault) =>
        BitConverter.Int32BitsToSingle(GetInt(key, BitConverter.SingleToInt32Bits(returnDefault)));

    public override void SetFloat(string key, float val) => SetInt(key, BitConverter.SingleToInt32Bits(val));

    public override uint GetUInt(string key, uint returnDefault) => unchecked((uint)GetInt(key, unchecked((int)returnDefault)));

    public override void SetUInt(string key, uint val) => SetInt(key, unchecked((int)val));

    public override bool GetBool(string key, bool returnDefault) => GetInt(key, returnDefault ? 1 : 0) == 1;

    public override void SetBool(string key, bool val) => SetInt(key, val ? 1 : 0);

    /// <summary>Zero ticks means never set; the time's kind is not kept.</summary>
    public override DateTime GetDateTime(string key, DateTime returnDefault)
    {
        var ticks = GetLong(key, 0);
        // The range test keeps the DateTime constructor from throwing. DateTime.MinValue has zero
        // ticks, so a stored one reads back as the default.
        if (ticks == 0 || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return returnDefault;
        return new DateTime(ticks);
    }

    public override void SetDateTime(string key, DateTime val) => SetLong(key, val.Ticks);

    /// <summary>Forgets everything without marking the store as changed.</summary>
    public void Clear()
    {
        // Open calls this to drop tables that a failed read left half filled. The file on disk is
        // not touched.
        _loadedInts.Clear();
        _loadedLongs.Clear();
        _loadedStrings.Clear();
        _intValues.Clear();
        _stringValues.Clear();
        _hashValues.Clear();
    }

    private int GetIntValue(string key, int returnDefault)
    {
        // Both the value and its mask must be present; XOR with the same mask restores the value,
        // as 5 ^ 12 = 9 and 9 ^ 12 = 5.
        if (_intValues.TryGetValue(QmHash.GetHash(key), out var masked)
            && _intValues.TryGetValue(QmHash.GetHash(key + maskSuffix), out var mask))
            return masked ^ mask;
        return returnDefault;
    }

    private void SetIntValue(string key, int val)
    {
        var mask = _random.Next(MaskBound);
        _intValues[QmHash.GetHash(key)] = val ^ mask;
        _intValues[QmHash.GetHash(key + maskSuffix)] = mask;
        _dirty = true;
    }

    private string GetStringValue(string key, string returnDefault) =>
        _stringValues.TryGetValue(QmHash.GetHash(key), out var value) ? value : returnDefault;

    private void SetStringValue(string key, string val)
    {
        _stringValues[QmHash.GetHash(key)] = val;
        _dirty = true;
    }

    /// <summary>
    /// Integers, longs and strings under one key share this entry, so the last write decides which
    /// of them still passes the check; use a key for one type only.
    /// </summary>
    private void SetHashValue(string key, string val) =>
        _hashValues[QmHash.GetHash(key + integrityKeySalt)] = QmHash.GetHash(val + integrityValueSalt);

    private bool CheckHashValue(string key, string val) =>
        _hashValues.TryGetValue(QmHash.GetHash(key + integrityKeySalt), out var stored)
        && string.Equals(stored, QmHash.GetHash(val + integrityValueSalt), StringComparison.Ordinal);

    private void Open()
    {
        if (!File.Exists(_filePath))
            return;
        byte[] bytes;
        try
        {
            // Checked before reading, so that an oversized file is never loaded into memory.
            if (new FileInfo(_filePath).Length > LargestReadableFile)
            {
                SetAsideDamagedFile();
                return;
            }
            bytes = File.ReadAllBytes(_filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read \"{_name}\", starting empty: {exception.Message}");
            return;
        }
        if (!TryRead(bytes))
        {
            Clear();
            SetAsideDamagedFile();
        }
    }

    private bool TryRead(ReadOnlySpan<byte> bytes)
    {
        var reader = new SaveFileReader(bytes);
        // Version and save time come first and are only read past; the order of reads here must
        // match Write.
        if (!reader.TryReadInt32(out _) || !reader.TryReadInt64(out _))
            return false;

        if (!reader.TryReadCount(SmallestIntEntry, out var intCount))
            return false;
        _intValues = new OrderedDictionary<string, int>(intCount);
        for (var i = 0; i < intCount; i++)
        {
            // A repeated key counts as damage, just like a truncated entry.
            if (!reader.TryReadString(out var key) || !reader.TryReadInt32(out var value) || !_intValues.TryAdd(key, value))
                return false;
        }

        // The reader is passed by reference so that each table starts where the last ended; bytes
        // left over afterwards also reject the file.
        return TryReadStrings(ref reader, out _stringValues)
            && TryReadStrings(ref reader, out _hashValues)
            && reader.remaining == 0;
    }

    private static bool TryReadStrings(ref SaveFileReader reader, out OrderedDictionary<string, string> table)
    {
        table = [];
        if (!reader.TryReadCount(SmallestStringEntry, out var count))
            return false;
        table = new OrderedDictionary<string, string>(count);
        for (var i = 0; i < count; i++)
        {
            if (!reader.TryReadString(out var key) || !reader.TryReadString(out var value) || !table.TryAdd(key, value))
                return false;
        }
        return true;
    }

    /// <summary>Keeps the damaged file for inspection under another name, so that the next save cannot overwrite it.</summary>
    private void SetAsideDamagedFile()
    {
        Log.Warning($"Save file \"{_name}\" is damaged; it was kept as {Path.GetFileName(damagedPath)} and the store starts empty");
        try
        {
            // Overwriting means that only the latest damaged copy is kept.
            File.Move(_filePath, damagedPath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The warning above is the one report; a file that cannot be moved is simply replaced at the next save.
        }
    }

    private void Write(BinaryWriter writer)
    {
        // An empty store takes 24 bytes: 4 for the version, 8 for the ticks and 4 for each of the
        // three counts.
        writer.Write(versionNumber);
        writer.Write(_clock.GetUtcNow().UtcDateTime.Ticks);
        writer.Write(_intValues.Count);
        foreach (var (key, value) in _intValues)
        {
            writer.Write(key);
            writer.Write(value);
        }
        WriteStrings(writer, _stringValues);
        WriteStrings(writer, _hashValues);
    }

    private static void WriteStrings(BinaryWriter writer, OrderedDictionary<string, string> table)
    {
        writer.Write(table.Count);
        foreach (var (key, value) in table)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    /// <summary>
    /// Invariant formatting keeps the digest the same under any system culture; an int widens to
    /// long without changing its text.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
