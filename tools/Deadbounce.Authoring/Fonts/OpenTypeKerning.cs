/*
 * Extracts horizontal kerning from the bytes of an OpenType glyph-positioning table. Pairs finds
 * the lookups of the "kern" features, follows each to its subtables and lets ReadPairSubtable work
 * out the adjustments for the requested glyphs. Coverage tables tell which left glyphs a subtable
 * handles, and class tables group glyphs that kern alike. Offsets in the table are relative to the
 * structure that holds them, so each is added to its parent's position before use. Only the table
 * is stored, so the results of one call do not affect the next.
 */
using System.Buffers.Binary;

namespace Deadbounce.Authoring.Fonts;

/// <summary>
/// Reads pair kerning from a font's glyph-positioning table, for fonts that kern there rather than in the old kerning
/// table. Only what text needs: horizontal advance adjustments of the "kern" feature's pair lookups (glyph pairs and
/// class pairs, also behind extension lookups), for the glyphs asked about.
/// </summary>
public sealed class OpenTypeKerning
{
    private const ushort PairAdjustment = 2;
    private const ushort Extension = 9;
    /// <summary>
    /// The bit in a value format which says that a horizontal advance is present.
    /// </summary>
    private const ushort XAdvance = 0x0004;

    private readonly byte[] _table;

    public OpenTypeKerning(byte[] table) => _table = table;

    /// <summary>Adjustments in font units for every ordered pair of <paramref name="glyphs"/> that kerns.</summary>
    public Dictionary<(ushort Left, ushort Right), int> Pairs(IReadOnlyCollection<ushort> glyphs)
    {
        var pairs = new Dictionary<(ushort, ushort), int>();
        // The last header field used, the lookup list offset, ends at byte 10; a shorter table
        // yields no pairs.
        if (_table.Length < 10)
            return pairs;
        var featureList = U16(6);
        var lookupList = U16(8);
        foreach (var lookup in KernLookups(featureList))
        {
            // A two-byte count precedes the offsets, so lookup 3 has its offset at lookupList + 8.
            var lookupOffset = lookupList + U16(lookupList + 2 + 2 * lookup);
            var type = U16(lookupOffset);
            var subtables = U16(lookupOffset + 4);
            // Within one lookup the first subtable that covers a pair decides it; lookups add up.
            var decided = new HashSet<(ushort, ushort)>();
            for (var s = 0; s < subtables; s++)
            {
                var subtable = lookupOffset + U16(lookupOffset + 6 + 2 * s);
                var subtableType = type;
                // An extension subtable only points elsewhere: it holds the real type and a 32-bit
                // offset from its own start. The type must be read before subtable moves.
                if (type == Extension)
                {
                    subtableType = U16(subtable + 2);
                    subtable += (int)U32(subtable + 4);
                }
                if (subtableType == PairAdjustment)
                    ReadPairSubtable(subtable, glyphs, pairs, decided);
            }
        }
        // Zeros are dropped only at the end, because a later lookup may add to a zero or cancel an
        // earlier value, as -10 and 10 do.
        foreach (var key in pairs.Where(p => p.Value == 0).Select(p => p.Key).ToList())
            pairs.Remove(key);
        return pairs;
    }

    private IEnumerable<int> KernLookups(int featureList)
    {
        // Several scripts may list the same lookup under their own "kern" feature. The set keeps
        // it once, so its adjustment is not added twice, and returns indices in ascending order.
        var lookups = new SortedSet<int>();
        var count = U16(featureList);
        for (var i = 0; i < count; i++)
        {
            var record = featureList + 2 + 6 * i;
            if (!_table.AsSpan(record, 4).SequenceEqual("kern"u8))
                continue;
            var feature = featureList + U16(record + 4);
            // The count sits after a two-byte field that is skipped, and the lookup indices follow
            // from byte 4.
            var indices = U16(feature + 2);
            for (var j = 0; j < indices; j++)
                lookups.Add(U16(feature + 4 + 2 * j));
        }
        return lookups;
    }

    private void ReadPairSubtable(int subtable, IReadOnlyCollection<ushort> glyphs, Dictionary<(ushort, ushort), int> pairs, HashSet<(ushort, ushort)> decided)
    {
        var format = U16(subtable);
        var coverage = subtable + U16(subtable + 2);
        var firstFormat = (ushort)U16(subtable + 4);
        var secondFormat = (ushort)U16(subtable + 6);
        var firstSize = ValueSize(firstFormat);
        // Values for the left and right glyph are stored together, so the size of both is needed
        // to step over a record even though only the left one's advance is read.
        var recordSize = firstSize + ValueSize(secondFormat);
        foreach (var left in glyphs)
        {
            var coverageIndex = CoverageIndex(coverage, left);
            // A left glyph outside the coverage leaves its pairs undecided, so a later subtable
            // may still supply them.
            if (coverageIndex < 0)
                continue;
            if (format == 1)
            {
                // Format 1 lists glyph pairs: the coverage index selects the left glyph's set,
                // whose records each hold the right glyph's id and then the values. With 2 bytes
                // of values, record 3 starts at pairSet + 2 + 12.
                var pairSet = subtable + U16(subtable + 10 + 2 * coverageIndex);
                var count = U16(pairSet);
                for (var i = 0; i < count; i++)
                {
                    var record = pairSet + 2 + i * (2 + recordSize);
                    var right = (ushort)U16(record);
                    if (glyphs.Contains(right))
                        Decide(left, right, XAdvanceOf(firstFormat, record + 2), pairs, decided);
                }
            }
            else if (format == 2)
            {
                var classes1 = subtable + U16(subtable + 8);
                var classes2 = subtable + U16(subtable + 10);
                var class2Count = U16(subtable + 14);
                var leftClass = ClassOf(classes1, left);
                foreach (var right in glyphs)
                {
                    // Format 2 is a matrix with a row per left class and a column per right class,
                    // starting at byte 16. Left class 2, right class 3, five columns and 2-byte
                    // records give 16 + 13 * 2 = 42.
                    var record = subtable + 16 + (leftClass * class2Count + ClassOf(classes2, right)) * recordSize;
                    // Called even when the adjustment is zero, since the matrix has a cell for
                    // every right glyph and so settles the pair for this lookup.
                    Decide(left, right, XAdvanceOf(firstFormat, record), pairs, decided);
                }
            }
        }
    }

    private static void Decide(ushort left, ushort right, int adjust, Dictionary<(ushort, ushort), int> pairs, HashSet<(ushort, ushort)> decided)
    {
        // The first value in a lookup wins and later ones are ignored. The set is new for each
        // lookup while pairs is shared, so -40 from one lookup and 10 from another add up to -30.
        if (!decided.Add((left, right)))
            return;
        pairs[(left, right)] = pairs.GetValueOrDefault((left, right)) + adjust;
    }

    /// <summary>
    /// Gives the glyph's position in the coverage order, or -1 when it is absent. Format 1 lists
    /// glyphs singly; format 2 lists ranges, where a range from 10 to 20 with start index 5 puts
    /// glyph 12 at 7.
    /// </summary>
    private int CoverageIndex(int coverage, ushort glyph)
    {
        var format = U16(coverage);
        var count = U16(coverage + 2);
        for (var i = 0; i < count; i++)
        {
            if (format == 1 && U16(coverage + 4 + 2 * i) == glyph)
                return i;
            if (format == 2)
            {
                var range = coverage + 4 + 6 * i;
                if (glyph >= U16(range) && glyph <= U16(range + 2))
                    return U16(range + 4) + glyph - U16(range);
            }
        }
        return -1;
    }

    /// <summary>
    /// Format 1 stores an array of classes from a first glyph on, and otherwise ranges are
    /// searched. A glyph that is not listed belongs to class 0, which is a real row or column in
    /// the matrix.
    /// </summary>
    private int ClassOf(int classDef, ushort glyph)
    {
        var format = U16(classDef);
        if (format == 1)
        {
            var start = U16(classDef + 2);
            var count = U16(classDef + 4);
            return glyph >= start && glyph < start + count ? U16(classDef + 6 + 2 * (glyph - start)) : 0;
        }
        var ranges = U16(classDef + 2);
        for (var i = 0; i < ranges; i++)
        {
            var range = classDef + 4 + 6 * i;
            if (glyph >= U16(range) && glyph <= U16(range + 2))
                return U16(range + 4);
        }
        return 0;
    }

    private int XAdvanceOf(ushort valueFormat, int record)
    {
        if ((valueFormat & XAdvance) == 0)
            return 0;
        // Fields that are present are stored in bit order, two bytes each, so the lower set bits
        // tell how many to skip. Format 5 has one lower bit set, which places the advance at
        // record + 2.
        var before = System.Numerics.BitOperations.PopCount((uint)(valueFormat & (XAdvance - 1)));
        // Read as signed, because kerning that draws glyphs together is negative.
        return BinaryPrimitives.ReadInt16BigEndian(_table.AsSpan(record + 2 * before));
    }

    /// <summary>
    /// Each set bit stands for one two-byte field: format 5 takes 4 bytes and format 0 takes none.
    /// </summary>
    private static int ValueSize(ushort valueFormat) => 2 * System.Numerics.BitOperations.PopCount(valueFormat);

    /// <summary>
    /// Offsets count from the start of the whole table, and one past its end throws instead of
    /// returning a value.
    /// </summary>
    private int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_table.AsSpan(offset));

    private uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(_table.AsSpan(offset));
}
