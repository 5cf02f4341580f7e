/*
 * Writes and reads vectors, colours and quaternions component by component, each Serialize method
 * paired with a Deserialize method that uses the same order. The caller must read values in the
 * sequence they were written, since a mismatch shifts everything after it: a vector takes 12
 * bytes, a colour or quaternion 16.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Foundation.Serialization;

/// <summary>Composite values in level records: runs of little-endian 32-bit floats with no tag, length or padding.</summary>
public static class SerializationUtils
{
    public static void SerializeVector3(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    public static Vector3 DeserializeVector3(BinaryReader reader)
    {
        // Separate locals fix the order of the reads; a stream that ends early makes ReadSingle
        // throw.
        var x = reader.ReadSingle();
        var y = reader.ReadSingle();
        var z = reader.ReadSingle();
        return new Vector3(x, y, z);
    }

    public static void SerializeColor(BinaryWriter writer, Color c)
    {
        // Alpha goes last, and DeserializeColor relies on that.
        writer.Write(c.R);
        writer.Write(c.G);
        writer.Write(c.B);
        writer.Write(c.A);
    }

    public static Color DeserializeColor(BinaryReader reader)
    {
        var r = reader.ReadSingle();
        var g = reader.ReadSingle();
        var b = reader.ReadSingle();
        var a = reader.ReadSingle();
        return new Color(r, g, b, a);
    }

    public static void SerializeQuaternion(BinaryWriter writer, Quaternion q)
    {
        writer.Write(q.X);
        writer.Write(q.Y);
        writer.Write(q.Z);
        writer.Write(q.W);
    }

    /// <summary>
    /// The components are returned as stored, without being normalized.
    /// </summary>
    public static Quaternion DeserializeQuaternion(BinaryReader reader)
    {
        var x = reader.ReadSingle();
        var y = reader.ReadSingle();
        var z = reader.ReadSingle();
        var w = reader.ReadSingle();
        return new Quaternion(x, y, z, w);
    }
}
