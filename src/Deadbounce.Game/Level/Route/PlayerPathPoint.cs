using System.Numerics;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Route;

/// <summary>One authored point of a walking path, in world units.</summary>
public struct PlayerPathPoint
{
    public const float MaxCoordinate = 10000;

    public Vector3 position;
    public PlayerPointType type;

    public PlayerPathPoint(Vector3 position, PlayerPointType type)
    {
        this.position = position;
        this.type = type;
    }

    public PlayerPathPoint(BinaryReader reader)
    {
        position = LevelRecords.ReadVector3(reader);
        // Ladder and chute heights come from these: a point far outside any level is a damaged file.
        if (!(MathF.Abs(position.X) <= MaxCoordinate && MathF.Abs(position.Y) <= MaxCoordinate && MathF.Abs(position.Z) <= MaxCoordinate))
            throw new LevelFormatException($"a path point lies at {position}, outside any level");
        var t = reader.ReadByte();
        if (t > (byte)PlayerPointType.STOP)
            throw new LevelFormatException($"path point of unknown type {t}");
        type = (PlayerPointType)t;
    }

    /// <summary>A vertical leg starts here.</summary>
    public readonly bool vertical => type is PlayerPointType.CLIMB or PlayerPointType.SLIDE or PlayerPointType.FALL;

    public readonly void Serialize(BinaryWriter writer)
    {
        LevelRecords.Write(writer, position);
        writer.Write((byte)type);
    }
}
