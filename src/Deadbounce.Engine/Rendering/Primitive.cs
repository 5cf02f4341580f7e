/*
 * Tells the device whether indices form triangles or separate line segments.
 */
namespace Deadbounce.Engine.Rendering;

public enum Primitive
{
    Triangles,
    Lines,
}
