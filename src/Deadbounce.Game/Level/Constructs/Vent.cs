using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>A steam vent. Its two stored forces are read but the vent blows with its template's own.</summary>
public sealed class Vent : RewindableSaveableObject
{
    public bool autoActivate;

    private float _storedImmediateForce;
    private float _storedVentForce;

    public override bool destroyed => !Exists;

    public (float immediate, float vent) storedForces => (_storedImmediateForce, _storedVentForce);

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write(autoActivate);
        writer.Write(_storedImmediateForce);
        writer.Write(_storedVentForce);
    }

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        autoActivate = LevelRecords.ReadBool(reader);
        _storedImmediateForce = reader.ReadSingle();
        _storedVentForce = reader.ReadSingle();
    }

    public override void StartTurn()
    {
    }

    public override void Rewind()
    {
    }
}
