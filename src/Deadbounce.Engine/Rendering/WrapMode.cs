/*
 * Names the two texture wrap settings; a Texture starts with Clamp.
 */
namespace Deadbounce.Engine.Rendering;

public enum WrapMode
{
    Clamp,
    Repeat,
}
