/*
 * Chooses texture sampling: the nearest texel or a blend of neighbours.
 */
namespace Deadbounce.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
}
