/*
 * Turns a LevelsDirectory into bytes and back. Write and Read mirror each other: both go through
 * the same fields in the same sequence with no tags between them, so a field added, dropped or
 * moved on one side must change on the other and in the minimum sizes given to ReadAll. Lists go
 * through WriteAll and ReadAll as a count followed by the items, and these calls nest, since a
 * group holds levels and a level holds goal images. Levels share WriteLevel and ReadLevel wherever
 * they appear.
 */
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>
/// The baked catalogue "LevelData/LevelsDirectory": a magic, a format version, then the authored fields in their
/// order, little-endian, texts as length-prefixed UTF-8. A cut or damaged file fails with a
/// <see cref="LevelFormatException"/> before anything it claims is allocated.
/// </summary>
public static class LevelsDirectoryFile
{
    public const uint magic = 0x5249444C; // "LDIR"
    /// <summary>
    /// Read accepts only this exact value, so raising it along with a layout change makes
    /// catalogues baked with another layout fail with a clear message instead of being misread
    /// field by field.
    /// </summary>
    public const byte formatVersion = 1;

    public static byte[] Write(LevelsDirectory directory)
    {
        using var memory = new MemoryStream();
        // The inner using ends before ToArray, so the writer has flushed by then; leaveOpen keeps
        // its disposal from closing the stream, which the outer using owns.
        using (var writer = new BinaryWriter(memory, LevelRecords.Utf8, leaveOpen: true))
        {
            writer.Write(magic);
            writer.Write(formatVersion);
            writer.Write(directory._version);
            LevelRecords.WriteString(writer, directory._defaultUserImage);
            WriteAll(writer, directory._levels, WriteLevel);
            WriteAll(writer, directory._singleLevels, WriteLevel);
            WriteAll(writer, directory._gates, static (w, g) =>
            {
                w.Write(g._level);
                WriteLevel(w, g._level0);
                WriteLevel(w, g._level1);
                WriteLevel(w, g._level2);
            });
            WriteAll(writer, directory._defaultFriends, static (w, f) =>
            {
                w.Write(f.id);
                LevelRecords.WriteString(w, f.name);
                LevelRecords.WriteString(w, f.image);
            });
            WriteAll(writer, directory._alternateLevelGroups, static (w, g) =>
            {
                LevelRecords.WriteString(w, g.name);
                WriteAll(w, g.levels, static (w2, a) =>
                {
                    w2.Write(a.replaceIndex);
                    WriteLevel(w2, a.level);
                });
            });
            WriteAll(writer, directory._themeMenuSettings, static (w, t) =>
            {
                LevelRecords.WriteString(w, t.name);
                LevelRecords.WriteString(w, t.backgroundName);
                LevelRecords.WriteString(w, t.backgroundParallaxName);
            });
            WriteAll(writer, directory._characterMenuSettings, static (w, c) =>
            {
                LevelRecords.WriteString(w, c.name);
                LevelRecords.WriteString(w, c.weaponSprite);
            });
        }
        return memory.ToArray();
    }

    public static LevelsDirectory Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), LevelRecords.Utf8);
        try
        {
            if (reader.ReadUInt32() != magic)
                throw new LevelFormatException("this is not a level catalogue");
            var format = reader.ReadByte();
            if (format != formatVersion)
                throw new LevelFormatException($"the catalogue's format {format} is not {formatVersion}");
            var version = reader.ReadSingle();
            var userImage = LevelRecords.ReadString(reader);
            var levels = ReadAll(reader, MinLevelBytes, "levels", ReadLevel);
            var singles = ReadAll(reader, MinLevelBytes, "daily levels", ReadLevel);
            // The smallest gate is a four-byte map level and three levels of 35 bytes, 109 in all.
            var gates = ReadAll(reader, 4 + 3 * MinLevelBytes, "gates", static r => new GateInfo
            {
                _level = r.ReadInt32(),
                _level0 = ReadLevel(r),
                _level1 = ReadLevel(r),
                _level2 = ReadLevel(r),
            });
            var friends = ReadAll(reader, 6, "friends", static r => new DefaultFriend
            {
                id = r.ReadInt32(),
                name = LevelRecords.ReadString(r),
                image = LevelRecords.ReadString(r),
            });
            // An empty group is one length byte for its name plus a four-byte count of its levels;
            // the nested ReadAll passes that count through ReadCount in turn, with 4 + 35 = 39
            // bytes for each entry.
            var groups = ReadAll(reader, 5, "level groups", static r => new AlternateLevelGroup
            {
                name = LevelRecords.ReadString(r),
                levels = ReadAll(r, 4 + MinLevelBytes, "group levels", static r2 => new AlternateLevel { replaceIndex = r2.ReadInt32(), level = ReadLevel(r2) }),
            });
            var themes = ReadAll(reader, 3, "themes", static r => new ThemeMenuSettings
            {
                name = LevelRecords.ReadString(r),
                backgroundName = LevelRecords.ReadString(r),
                backgroundParallaxName = LevelRecords.ReadString(r),
            });
            var characters = ReadAll(reader, 2, "characters", static r => new CharacterMenuSettings
            {
                name = LevelRecords.ReadString(r),
                weaponSprite = LevelRecords.ReadString(r),
            });
            var directory = new LevelsDirectory();
            // Create takes the user image and the version after the groups, although the file
            // stores them first, so the arguments do not line up with the reads above.
            directory.Create(levels, singles, gates, friends, groups, userImage, version, themes, characters);
            return directory;
        }
        catch (EndOfStreamException)
        {
            // BinaryReader throws this when a fixed-size value runs past the end; converting it
            // gives callers the same exception type as the magic and format checks.
            throw new LevelFormatException("the catalogue is cut short");
        }
    }

    // A name, id, build version, two ratios, a goal count, three friend ids and two names.
    private const int MinLevelBytes = 1 + 4 + 4 + 4 + 4 + 4 + 12 + 2;

    private static void WriteLevel(BinaryWriter writer, LevelInfo level)
    {
        LevelRecords.WriteString(writer, level.name);
        writer.Write(level.levelId);
        writer.Write(level._buildVersion);
        writer.Write(level.threeStarPercent);
        writer.Write(level.twoStarPercent);
        WriteAll(writer, level.goalImages, static (w, g) => LevelRecords.WriteString(w, g._imageName));
        writer.Write(level._oneStarFriendId);
        writer.Write(level._twoStarFriendId);
        writer.Write(level._threeStarFriendId);
        LevelRecords.WriteString(writer, level._themeMenuSettingsName);
        LevelRecords.WriteString(writer, level._characterMenuSettingsName);
    }

    /// <summary>
    /// C# runs object initialisers in the order they are written, so this list is the file order;
    /// regrouping it would read, say, a ratio from the bytes of an id. The initialisers in Read
    /// depend on the same rule.
    /// </summary>
    private static LevelInfo ReadLevel(BinaryReader reader) => new()
    {
        name = LevelRecords.ReadString(reader),
        levelId = reader.ReadInt32(),
        _buildVersion = reader.ReadInt32(),
        threeStarPercent = reader.ReadSingle(),
        twoStarPercent = reader.ReadSingle(),
        goalImages = ReadAll(reader, 1, "goal pictures", static r => new GoalImage(LevelRecords.ReadString(r))),
        _oneStarFriendId = reader.ReadInt32(),
        _twoStarFriendId = reader.ReadInt32(),
        _threeStarFriendId = reader.ReadInt32(),
        _themeMenuSettingsName = LevelRecords.ReadString(reader),
        _characterMenuSettingsName = LevelRecords.ReadString(reader),
    };

    /// <summary>
    /// The count goes first as a four-byte integer, so an empty array takes four zero bytes and
    /// ReadAll knows how many times to call its reader.
    /// </summary>
    private static void WriteAll<T>(BinaryWriter writer, T[] items, Action<BinaryWriter, T> write)
    {
        writer.Write(items.Length);
        foreach (var item in items)
            write(writer, item);
    }

    /// <summary>
    /// The count goes through ReadCount before the array is allocated. minBytesEach must be no
    /// larger than the shortest form an item can be written in.
    /// </summary>
    private static T[] ReadAll<T>(BinaryReader reader, int minBytesEach, string what, Func<BinaryReader, T> read)
    {
        var count = LevelRecords.ReadCount(reader, minBytesEach, what);
        var items = new T[count];
        for (var i = 0; i < count; i++)
            items[i] = read(reader);
        return items;
    }
}
