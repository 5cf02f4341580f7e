/*
 * Selects which solid's formulas and fields the shape queries use.
 */
namespace Deadbounce.Engine.Physics;

public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
