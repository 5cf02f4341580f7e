using System.Buffers.Binary;
using System.Text;

namespace Deadbounce.Authoring.Fonts;

/// <summary>
/// The licence notice shipped with the glyph atlases. The package carries no licence file, so the notice is the
/// typeface's own copyright line, read from its naming table, followed by the SIL Open Font License under which
/// Inter is released.
/// </summary>
public static class FontLicence
{
    private const ushort CopyrightName = 0;
    /// <summary>
    /// Stands in only when ReadName gives null, so a font with a matching record is quoted in its
    /// own words.
    /// </summary>
    private const string FallbackCopyright = "Copyright (c) 2016 The Inter Project Authors (https://github.com/rsms/inter)";

    public static string Text(byte[] font) =>
        (ReadName(font, CopyrightName) ?? FallbackCopyright) + "\n\n" + OpenFontLicence;

    /// <summary>Finds an English Windows-platform record in the font's "name" table.</summary>
    public static string? ReadName(byte[] font, ushort nameId)
    {
        var data = font.AsSpan();
        // The fixed header takes 12 bytes, and the table count read next lies inside it, at byte
        // 4. Shorter input counts as having no name and gives null.
        if (data.Length < 12)
            return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (var i = 0; i < tables; i++)
        {
            // Directory entries of 16 bytes follow the 12-byte header, so entry 2 starts at 12 + 2
            // * 16 = 44 and needs the data to reach byte 60.
            var record = 12 + i * 16;
            // A directory cut short ends the search with null, so Text still produces a notice
            // from the fallback line.
            if (record + 16 > data.Length)
                return null;
            // An entry opens with its four-letter ASCII tag, which is compared as raw bytes.
            if (!data.Slice(record, 4).SequenceEqual("name"u8))
                continue;
            // Bytes 8 to 11 of the entry hold the table's position, counted from the start of the
            // file.
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]);
            // The slice starts at the table, so that ReadNameRecord can use offsets relative to
            // it. The first "name" entry settles the result, even when it holds no matching record
            // and the answer is null.
            return ReadNameRecord(data[offset..], nameId);
        }
        return null;
    }

    /// <summary>
    /// Returns the first record that matches platform, language and name id, or null when none
    /// does. The order of records in the font therefore decides between duplicates.
    /// </summary>
    private static string? ReadNameRecord(ReadOnlySpan<byte> table, ushort nameId)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        // Start of the string storage, relative to the table. The offset in each record counts
        // from here and not from the record itself.
        var strings = BinaryPrimitives.ReadUInt16BigEndian(table[4..]);
        for (var i = 0; i < count; i++)
        {
            // Records are 12 bytes each and begin after the 6-byte table header, so record 3
            // starts at 6 + 36 = 42.
            var record = table.Slice(6 + i * 12, 12);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var language = BinaryPrimitives.ReadUInt16BigEndian(record[4..]);
            // Platform 3 is Windows and language 0x409 is United States English. Other English
            // variants have different ids and are passed over, as are records for other names.
            if (platform != 3 || language != 0x409 || BinaryPrimitives.ReadUInt16BigEndian(record[6..]) != nameId)
                continue;
            // The length counts bytes, not characters: 10 bytes decode to five UTF-16 units.
            var length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]);
            var offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
            // Windows names are stored as big-endian UTF-16, hence this decoder. With storage at
            // 126 and a record offset of 20, the text starts at byte 146 of the table.
            return Encoding.BigEndianUnicode.GetString(table.Slice(strings + offset, length));
        }
        return null;
    }

    /// <summary>
    /// The indentation of the closing quotes is stripped from every line, so moving them changes
    /// the shipped text. The empty last line makes the text end with a line break, and the breaks
    /// themselves are those with which this source is saved.
    /// </summary>
    private const string OpenFontLicence = """
        This Font Software is licensed under the SIL Open Font License, Version 1.1.
        This license is copied below, and is also available with a FAQ at:
        https://openfontlicense.org


        -----------------------------------------------------------
        SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007
        -----------------------------------------------------------

        PREAMBLE
        The goals of the Open Font License (OFL) are to stimulate worldwide
        development of collaborative font projects, to support the font creation
        efforts of academic and linguistic communities, and to provide a free and
        open framework in which fonts may be shared and improved in partnership
        with others.

        The OFL allows the licensed fonts to be used, studied, modified and
        redistributed freely as long as they are not sold by themselves. The
        fonts, including any derivative works, can be bundled, embedded,
        redistributed and/or sold with any software provided that any reserved
        names are not used by derivative works. The fonts and derivatives,
        however, cannot be released under any other type of license. The
        requirement for fonts to remain under this license does not apply
        to any document created using the fonts or their derivatives.

        DEFINITIONS
        "Font Software" refers to the set of files released by the Copyright
        Holder(s) under this license and clearly marked as such. This may
        include source files, build scripts and documentation.

        "Reserved Font Name" refers to any names specified as such after the
        copyright statement(s).

        "Original Version" refers to the collection of Font Software components as
        distributed by the Copyright Holder(s).

        "Modified Version" refers to any derivative made by adding to, deleting,
        or substituting -- in part or in whole -- any of the components of the
        Original Version, by changing formats or by porting the Font Software to a
        new environment.

        "Author" refers to any designer, engineer, programmer, technical
        writer or other person who contributed to the Font Software.

        PERMISSION & CONDITIONS
        Permission is hereby granted, free of charge, to any person obtaining
        a copy of the Font Software, to use, study, copy, merge, embed, modify,
        redistribute, and sell modified and unmodified copies of the Font
        Software, subject to the following conditions:

        1) Neither the Font Software nor any of its individual components,
        in Original or Modified Versions, may be sold by itself.

        2) Original or Modified Versions of the Font Software may be bundled,
        redistributed and/or sold with any software, provided that each copy
        contains the above copyright notice and this license. These can be
        included either as stand-alone text files, human-readable headers or
        in the appropriate machine-readable metadata fields within text or
        binary files as long as those fields can be easily viewed by the user.

        3) No Modified Version of the Font Software may use the Reserved Font
        Name(s) unless explicit written permission is granted by the corresponding
        Copyright Holder. This restriction only applies to the primary font name as
        presented to the users.

        4) The name(s) of the Copyright Holder(s) and the Author(s) of the Font
        Software shall not be used to promote, endorse or advertise any
        Modified Version, except to acknowledge the contribution(s) of the
        Copyright Holder(s) and the Author(s) or with their explicit written
        permission.

        5) The Font Software, modified or unmodified, in part or in whole,
        must be distributed entirely under this license, and must not be
        distributed under any other license. The requirement for fonts to
        remain under this license does not apply to any document created
        using the Font Software.

        TERMINATION
        This license becomes null and void if any of the above conditions are
        not met.

        DISCLAIMER
        THE FONT SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND,
        EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO ANY WARRANTIES OF
        MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT
        OF COPYRIGHT, PATENT, TRADEMARK, OR OTHER RIGHT. IN NO EVENT SHALL THE
        COPYRIGHT HOLDER BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY,
        INCLUDING ANY GENERAL, SPECIAL, INDIRECT, INCIDENTAL, OR CONSEQUENTIAL
        DAMAGES, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING
        FROM, OUT OF THE USE OR INABILITY TO USE THE FONT SOFTWARE OR FROM
        OTHER DEALINGS IN THE FONT SOFTWARE.

        """;
}
