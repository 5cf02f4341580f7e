namespace Deadbounce.Engine.Rendering;

/// <summary>How a shader's output meets the picture. Shaders write premultiplied colour.</summary>
public enum BlendMode
{
    Opaque,

    /// <summary>Premultiplied alpha over the picture.</summary>
    Alpha,

    /// <summary>Added to the picture, for glows and sparks.</summary>
    Additive,
}
