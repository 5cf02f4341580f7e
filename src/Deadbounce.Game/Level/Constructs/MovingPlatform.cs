using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>The stored record of a moving platform: how far it slides and turns, with which tweens, and what sets it off.</summary>
public sealed class MovingPlatform : RewindableSaveableObject
{
    public PlatformMoveType moveType;
    public int moveAmount;
    public SerializedRibbonSettings moveSettings = new();
    public int rotateAmount;
    public SerializedRibbonSettings rotateSettings = new();
    public int width = 1;
    public int offset;
    public bool autoActivatePosition;
    public bool autoActivateRotation;
    public bool bulletActivate;
    public int maxActivationCount;

    public override bool destroyed => !Exists;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write((byte)moveType);
        writer.Write(moveAmount);
        moveSettings.Serialize(writer);
        writer.Write(rotateAmount);
        rotateSettings.Serialize(writer);
        writer.Write(width);
        writer.Write(offset);
        writer.Write(autoActivatePosition);
        writer.Write(autoActivateRotation);
        writer.Write(bulletActivate);
        writer.Write(maxActivationCount);
    }

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        var type = reader.ReadByte();
        if (type > (byte)PlatformMoveType.VERTICAL)
            throw new LevelFormatException($"moving platform {Name} has move type {type}");
        moveType = (PlatformMoveType)type;
        moveAmount = reader.ReadInt32();
        moveSettings = ReadTween(reader);
        rotateAmount = reader.ReadInt32();
        rotateSettings = ReadTween(reader);
        width = reader.ReadInt32();
        offset = reader.ReadInt32();
        autoActivatePosition = LevelRecords.ReadBool(reader);
        autoActivateRotation = LevelRecords.ReadBool(reader);
        bulletActivate = LevelRecords.ReadBool(reader);
        maxActivationCount = reader.ReadInt32();
        if (width is < 0 or > Wall.MaxSize)
            throw new LevelFormatException($"moving platform {Name} is {width} wide");
    }

    public override void StartTurn()
    {
    }

    public override void Rewind()
    {
    }

    /// <summary>A tween record whose times are not finite would stall the platform: it is a damaged file.</summary>
    private SerializedRibbonSettings ReadTween(BinaryReader reader)
    {
        var settings = new SerializedRibbonSettings(reader);
        if (!float.IsFinite(settings.duration) || !float.IsFinite(settings.delay) || settings.duration < 0 || settings.delay < 0)
            throw new LevelFormatException($"moving platform {Name} has a tween of duration {settings.duration} and delay {settings.delay}");
        return settings;
    }
}
