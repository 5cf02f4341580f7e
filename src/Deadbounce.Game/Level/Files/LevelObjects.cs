/*
 * Turns the part of a level file after the record into live objects, and writes it back. A table
 * of template names comes first, and each object then names its template by a one-byte index into
 * it. Read works in passes: it clones and fills each object, lets all of them link up through
 * OnDeserialized, and only then starts them with OnPlay. Write must keep the byte layout that Read
 * expects.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Files;

/// <summary>The construct template table and the saved objects that follow the level record.</summary>
public static class LevelObjects
{
    public const string constructsDirectory = "Constructs/";

    /// <summary>
    /// Reads the template table and creates the objects in file order, then parents and starts them. On a bad record the
    /// objects made so far are destroyed and the error is thrown on.
    /// </summary>
    public static List<SaveableObject> Read(BinaryReader reader, Blocks.Grid grid, Template? themeWall)
    {
        var templates = ReadTemplates(reader, themeWall);
        // An object takes at least 2 + 2 + 12 + 16 = 32 bytes, so a count of 10 is refused unless
        // 320 bytes remain.
        var count = LevelRecords.CheckCount(reader, reader.ReadUInt16(), 2 + 2 + 12 + 16, "saved objects");
        var objects = new List<SaveableObject>(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                int templateIndex = reader.ReadByte();
                var version = reader.ReadByte();
                if (templateIndex >= templates.Length)
                    throw new LevelFormatException($"object {i} names template {templateIndex}, but the table has {templates.Length}");
                // The component is known to exist, since ReadTemplates admits only templates that
                // have one.
                var instance = templates[templateIndex].Clone().Get<SaveableObject>()!;
                instance.objectIndex = i;
                // The object joins the list before its data is read, so that a failure halfway
                // through the record still gets it destroyed below.
                objects.Add(instance);
                instance.DeserializeData(reader, version);
                if (instance is PassthroughPlatform platform)
                    platform.Smooth(grid);
                if (instance.Get<Meshes.BillboardMesh>() is { } board)
                    board.ground = grid;
            }
            // Linking waits for the full list, because an object may refer to one that comes later
            // in the file.
            foreach (var o in objects)
                o.OnDeserialized(objects);
        }
        catch
        {
            foreach (var o in objects)
                o.Object.DestroyNow();
            throw;
        }
        foreach (var o in objects)
            o.OnPlay();
        return objects;
    }

    /// <summary>Writes the table of template names and each object's record; objects name their template by its place in the table.</summary>
    public static void Write(BinaryWriter writer, IReadOnlyList<string> templateNames, IReadOnlyList<(int template, SaveableObject saved)> objects)
    {
        // The limits follow from the one-byte and two-byte counts, and are checked before anything
        // is written.
        if (templateNames.Count > byte.MaxValue || objects.Count > ushort.MaxValue)
            throw new ArgumentException("A level holds at most 255 construct templates and 65535 objects.");
        writer.Write((byte)templateNames.Count);
        foreach (var name in templateNames)
            LevelRecords.WriteString(writer, name);
        writer.Write((ushort)objects.Count);
        foreach (var (template, saved) in objects)
        {
            // The index must be below templateNames.Count, or Read will refuse the object.
            writer.Write((byte)template);
            writer.Write(saved.versionNumber);
            saved.SerializeData(writer);
        }
    }

    private static Template[] ReadTemplates(BinaryReader reader, Template? themeWall)
    {
        int p = reader.ReadByte();
        var templates = new Template[p];
        for (var i = 0; i < p; i++)
        {
            var name = LevelRecords.ReadString(reader);
            // A missing template fails the load here, before any object has been created.
            var template = Assets.Load<Template>(constructsDirectory + name)
                ?? throw new LevelFormatException($"construct template \"{constructsDirectory}{name}\" is missing");
            var saveable = template.Get<SaveableObject>()
                ?? throw new LevelFormatException($"construct template \"{name}\" has no saved-object component");
            // The theme's wall takes over the slot of a Wall template, so the indices stored with
            // the objects still hold. A theme wall without a saved-object component is ignored.
            templates[i] = saveable is Wall && themeWall?.Get<SaveableObject>() is not null ? themeWall : template;
        }
        return templates;
    }
}
