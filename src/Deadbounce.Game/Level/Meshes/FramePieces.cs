using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>
/// The authored pieces of a framed rectangle: straight pieces 1 to 4 units long for each side (element k is k + 1 long),
/// the four corners and a tile for the interior that repeats every <see cref="interiorTile"/> units.
/// </summary>
public sealed class FramePieces
{
    public Sprite[] meshesTop = [];
    public Sprite[] meshesBottom = [];
    public Sprite[] meshesLeft = [];
    public Sprite[] meshesRight = [];
    public Sprite? meshTopLeft;
    public Sprite? meshTopRight;
    public Sprite? meshBottomLeft;
    public Sprite? meshBottomRight;
    public Sprite? interior;
    public float interiorTile = 2;
}
