using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Level.Themes;

/// <summary>The mesh variants that can show one cell shape.</summary>
public sealed class BlockOrientation
{
    public Mesh[] blocks = [];

    /// <summary>The material of this shape when its meshes lie on another atlas page than the collection's; none means the collection's.</summary>
    public Material? material;

    public Mesh? randomBlock => blocks.Length == 0 ? null : blocks[Rng.Range(0, blocks.Length)];
}
