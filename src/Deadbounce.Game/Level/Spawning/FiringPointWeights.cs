namespace Deadbounce.Game.Level.Spawning;

/// <summary>How directly each spawn cell of segments a, a + 1 and a + 2 can be shot from one firing point of area a.</summary>
public sealed class FiringPointWeights
{
    public const float byteConversion = 1f / 255;

    public float[] weights0 = [];
    public float[] weights1 = [];
    public float[] weights2 = [];

    public FiringPointWeights()
    {
    }

    public FiringPointWeights(float[] weights0, float[] weights1, float[] weights2)
    {
        this.weights0 = weights0;
        this.weights1 = weights1;
        this.weights2 = weights2;
    }

    public FiringPointWeights(BinaryReader reader, AreaSettings counts)
    {
        weights0 = Read(reader, counts.segment0Spawns);
        weights1 = Read(reader, counts.segment1Spawns);
        weights2 = Read(reader, counts.segment2Spawns);
    }

    public float[] this[int k] => k switch { 0 => weights0, 1 => weights1, _ => weights2 };

    public void Save(BinaryWriter writer)
    {
        Write(writer, weights0);
        Write(writer, weights1);
        Write(writer, weights2);
    }

    /// <summary>The stored byte of a weight in 0..1: its integer part of weight × 255.</summary>
    public static byte ToByte(float weight) => (byte)Math.Clamp((int)(weight * 255), 0, 255);

    private static float[] Read(BinaryReader reader, int count)
    {
        var bytes = reader.ReadBytes(count);
        if (bytes.Length != count)
            throw new EndOfStreamException();
        var weights = new float[count];
        for (var i = 0; i < count; i++)
            weights[i] = bytes[i] * byteConversion;
        return weights;
    }

    private static void Write(BinaryWriter writer, float[] weights)
    {
        foreach (var w in weights)
            writer.Write(ToByte(w));
    }
}
