using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Content.Shared;

/// <summary>Baked sprites by path, and the frame pieces that framed rectangles are cut from.</summary>
public static class Art
{
    public static Sprite? Sprite(string path) => Assets.Load<Sprite>(path);

    public static Sprite[] Sprites(string folder, params string[] names) =>
        [.. names.Select(n => Sprite(folder + "/" + n)).OfType<Sprite>()];

    /// <summary>The straight pieces Top1 … Right4 and the corners of one folder, with the interior tile.</summary>
    public static FramePieces Frame(string folder, string interior) => new()
    {
        meshesTop = Sprites(folder, "Top1", "Top2", "Top3", "Top4"),
        meshesBottom = Sprites(folder, "Bottom1", "Bottom2", "Bottom3", "Bottom4"),
        meshesLeft = Sprites(folder, "Left1", "Left2", "Left3", "Left4"),
        meshesRight = Sprites(folder, "Right1", "Right2", "Right3", "Right4"),
        meshTopLeft = Sprite(folder + "/TopLeft"),
        meshTopRight = Sprite(folder + "/TopRight"),
        meshBottomLeft = Sprite(folder + "/BottomLeft"),
        meshBottomRight = Sprite(folder + "/BottomRight"),
        interior = Sprite(folder + "/" + interior),
    };
}
