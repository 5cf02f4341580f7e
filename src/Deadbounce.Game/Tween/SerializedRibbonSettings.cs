namespace Deadbounce.Game.Tween;

/// <summary>
/// A reusable tween description, authored on components and stored in level files as a fixed
/// 15-byte record (the curve and its flag stay authored only).
/// </summary>
[Serializable]
public sealed class SerializedRibbonSettings
{
    public const int RecordSize = 15;

    public SerializedRibbonEasing easing = new();
    public float duration;
    public float delay;
    public Ribbonlane.LoopType loopType;
    public int loopCount;
    public bool useAnimationCurve;

    public SerializedRibbonSettings()
    {
    }

    public SerializedRibbonSettings(BinaryReader reader)
    {
        easing = new SerializedRibbonEasing(reader);
        duration = reader.ReadSingle();
        delay = reader.ReadSingle();
        loopType = (Ribbonlane.LoopType)reader.ReadByte();
        loopCount = reader.ReadInt32();
    }

    public void Serialize(BinaryWriter writer)
    {
        easing.Serialize(writer);
        writer.Write(duration);
        writer.Write(delay);
        writer.Write((byte)loopType);
        writer.Write(loopCount);
    }
}
