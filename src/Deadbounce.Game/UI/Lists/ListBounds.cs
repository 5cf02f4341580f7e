using System.Numerics;

namespace Deadbounce.Game.UI.Lists;

/// <summary>An authored box around a list element's content: its extents are half its width, height and depth.</summary>
public record struct ListBounds(Vector3 center, Vector3 extents)
{
    public static ListBounds OfSize(float width, float height) => new(Vector3.Zero, new Vector3(width * 0.5f, height * 0.5f, 0));

    public readonly Vector3 size => extents * 2;
}
