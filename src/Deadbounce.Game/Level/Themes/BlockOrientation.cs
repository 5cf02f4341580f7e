using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Level.Themes;

/// <summary>The mesh variants that can show one cell shape.</summary>
public sealed class BlockOrientation
{
    public Mesh[] blocks = [];

    public Mesh? randomBlock => blocks.Length == 0 ? null : blocks[Rng.Range(0, blocks.Length)];
}
