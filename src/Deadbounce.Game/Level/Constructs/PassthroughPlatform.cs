using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>A platform that zombies and the character stand on and shots pass through from below: its width in cells.</summary>
public sealed class PassthroughPlatform : SaveableObject
{
    public int width = 1;

    /// <summary>Whether each end stands free of the blocks and shows an end cap.</summary>
    public bool smoothLeft;
    public bool smoothRight;

    public override void SerializeData(BinaryWriter writer)
    {
        base.SerializeData(writer);
        writer.Write(width);
    }

    /// <summary>Builds the row of planks and sizes the collider to the width.</summary>
    public override void OnPlay() => Get<Meshes.PlatformMesh>()?.Build();

    public override void DeserializeData(BinaryReader reader, byte version)
    {
        base.DeserializeData(reader, version);
        width = reader.ReadInt32();
        if (width is < 0 or > Wall.MaxSize)
            throw new LevelFormatException($"platform {Name} is {width} wide");
    }

    /// <summary>An end whose next cell is empty or outside the grid gets its cap; the position read is the one before parenting.</summary>
    public void Smooth(Blocks.Grid grid)
    {
        var d = width / 2f + 0.5f;
        var p = Transform.Position;
        smoothLeft = grid[Blocks.GridUtils.PointAtPosition(grid.width, grid.height, p - new System.Numerics.Vector3(d, 0, 0), false, grid.scale)] == 0;
        smoothRight = grid[Blocks.GridUtils.PointAtPosition(grid.width, grid.height, p + new System.Numerics.Vector3(d, 0, 0), false, grid.scale)] == 0;
    }
}
